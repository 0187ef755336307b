using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Waits out one step of a trip: its duration on the scaled clock and, should the slide's own
/// clock run a tick behind, the slide itself, so a step's hook always runs before the next step.
/// </summary>
internal sealed class SlideWait : IWaitInstruction
{
    private TweenCase? slide;
    private float seconds;
    private double resumeAt;

    public SlideWait For(TweenCase? slide, float seconds)
    {
        this.slide = slide;
        this.seconds = seconds;
        return this;
    }

    public void Begin() => resumeAt = Time.ScaledTime + seconds;

    public bool KeepWaiting => Time.ScaledTime < resumeAt - 1e-6 || (slide != null && slide.IsActive);
}
