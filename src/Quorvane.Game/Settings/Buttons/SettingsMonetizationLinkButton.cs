namespace Quorvane;

/// <summary>A link row whose address is one of the monetization module's settings; it hides itself while the module is off or the link is empty.</summary>
public abstract class SettingsMonetizationLinkButton : SettingsLinkButton
{
    public override void Init()
    {
        var link = Monetization.IsActive && Monetization.Settings is { } settings ? LinkOf(settings) : null;
        if (string.IsNullOrEmpty(link))
        {
            GameObject.SetActive(false);
            return;
        }
        url = link;
    }

    protected abstract string? LinkOf(MonetizationSettings settings);
}
