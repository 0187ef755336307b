namespace Quorvane;

/// <summary>Opens the terms of use named by the monetization settings.</summary>
public sealed class SettingsTermsButton : SettingsMonetizationLinkButton
{
    protected override string? LinkOf(MonetizationSettings settings) => settings.termsOfUseLink;
}
