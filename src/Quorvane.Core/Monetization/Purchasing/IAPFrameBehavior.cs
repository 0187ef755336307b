using Quorvane.Engine;

namespace Quorvane;

/// <summary>The purchase service's per-frame step on the start-up host: hands the store's reports from other threads to the frame loop.</summary>
public sealed class IAPFrameBehavior : Component
{
    protected override void Update() => IAPManager.RunFrameLoopCalls();
}
