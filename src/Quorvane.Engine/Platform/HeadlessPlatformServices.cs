namespace Quorvane.Engine;

/// <summary>Platform of the headless host: records opened links, reachability is settable.</summary>
public sealed class HeadlessPlatformServices : IPlatformServices
{
    public List<Uri> OpenedAddresses { get; } = new();

    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public void OpenBrowser(Uri address) => OpenedAddresses.Add(address);
}
