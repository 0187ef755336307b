namespace Quorvane;

/// <summary>The tracking-authorisation task; no tracking service is part of this build, so it skips itself.</summary>
public sealed class ATTTaskBehavior : SDKTaskBehavior
{
    public bool isATTEnabled = true;

    public override void Init(SDKInitializer sdkInitializer) =>
        Task = new SkippedLoadingTask(isATTEnabled
            ? "[Loading] ATT package has not been imported. Skipping task."
            : "[Loading]: ATT is disabled, skipping task.");
}
