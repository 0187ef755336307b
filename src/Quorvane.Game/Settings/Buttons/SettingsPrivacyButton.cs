namespace Quorvane;

/// <summary>Opens the privacy policy named by the monetization settings.</summary>
public sealed class SettingsPrivacyButton : SettingsMonetizationLinkButton
{
    protected override string? LinkOf(MonetizationSettings settings) => settings.privacyLink;
}
