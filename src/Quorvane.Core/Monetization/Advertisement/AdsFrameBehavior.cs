using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The advertising service's per-frame step on the start-up host: delivers the queued results and
/// runs the first-ad loader, both on the frame loop.
/// </summary>
public sealed class AdsFrameBehavior : Component
{
    protected override void Update() => AdsManager.DrainResults();
}
