using Quorvane.Engine;

namespace Quorvane;

/// <summary>A platform prompt this build does not ship: activating it logs why and completes it as skipped.</summary>
public sealed class SkippedLoadingTask : LoadingTask
{
    private readonly string reason;

    public SkippedLoadingTask(string reason) => this.reason = reason;

    protected override void OnTaskActivated()
    {
        Log.Info(reason);
        CompleteTask(CompleteStatus.Skipped);
    }
}
