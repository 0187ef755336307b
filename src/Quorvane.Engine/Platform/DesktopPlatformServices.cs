using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Quorvane.Engine;

/// <summary>The desktop's browser launcher and network interfaces.</summary>
public sealed class DesktopPlatformServices : IPlatformServices
{
    public void OpenBrowser(Uri address)
    {
        // The address goes as a single argument and never through a shell, so it cannot run anything.
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception exception)
        {
            Log.Warning($"Could not open {address.AbsoluteUri}: {exception.Message}");
        }
    }

    public NetworkReachability Reachability =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
}
