using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A row that opens a web page in the system browser. Only an http or https address is opened, and
/// only through the host's safe link opener; any other is refused with one log line.
/// </summary>
public class SettingsLinkButton : SettingsButtonBase
{
    public string url = "";

    public override void OnClick()
    {
        if (string.IsNullOrEmpty(url)) return;
        // The address is not written to the log: it is outside text, and it was not fit to open.
        if (!SafeUrl.TryParse(url, out _, out var reason))
        {
            Log.Warning($"{LOG_PREFIX}{Name} opens nothing: {reason}.");
            return;
        }
        if (Application.OpenUrl(url)) PlayButtonSound();
    }
}
