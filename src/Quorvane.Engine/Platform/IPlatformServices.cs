namespace Quorvane.Engine;

/// <summary>What the operating system does for the program: open links, report the network.</summary>
public interface IPlatformServices
{
    /// <summary>Opens an already validated http(s) address in the system browser.</summary>
    void OpenBrowser(Uri address);

    NetworkReachability Reachability { get; }
}
