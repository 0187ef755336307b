using Quorvane.Engine;

namespace Quorvane;

/// <summary>Start-up module that creates the connection-watch pop-up when the settings ask for it.</summary>
[RegisterModule("Network Check", core: false, order: 0)]
public sealed class NetworkCheckInitModule : InitModule
{
    public const string POPUP_NAME = "[Network Check Popup]";

    /// <summary>The settings in force; the shipped file when not given.</summary>
    public NetworkCheckSettings? settings;

    public override string ModuleName => "Network Check";

    public override void CreateComponent()
    {
        var active = settings ?? NetworkCheckSettings.Load();
        if (!active.watchConnection) return;
        NetworkCheckPopupBuilder.Create().Init(active.connectivityCheckUrl);
    }
}
