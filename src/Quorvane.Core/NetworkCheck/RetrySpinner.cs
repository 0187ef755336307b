using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Busy indicator of a running retry: a radially filled arc that sweeps a full turn, then
/// shrinks from its tail, on unscaled time because the game is paused meanwhile. UI images are
/// drawn axis-aligned, so the motion is in the fill rather than in a rotation.
/// </summary>
public sealed class RetrySpinner : Component
{
    public const float SWEEP_DURATION = 0.6f;

    public Image? arc;

    private TweenCase? sweepCase;
    private SimpleCallback? nextSweep;

    protected override void OnEnable()
    {
        if (arc == null) return;
        arc.Type = ImageType.Filled;
        arc.FillMethod = FillMethod.Radial360;
        arc.FillOrigin = 2;
        // A whole ring until the first sweep starts, and for good without a tween scheduler.
        arc.FillClockwise = false;
        arc.FillAmount = 1f;
        Sweep();
    }

    protected override void OnDisable() => sweepCase.KillActive();

    // It moves every frame, even over a screen that lets the window hold a still picture.
    protected override void Update() => Application.RequestRedraw();

    // Growing clockwise from the top, then shrinking counter-clockwise so the tail chases the head.
    private void Sweep()
    {
        if (arc == null || Tween.Instance == null) return;
        var growing = !arc.FillClockwise;
        arc.FillClockwise = growing;
        arc.FillAmount = growing ? 0f : 1f;
        sweepCase = arc.DOFillAmount(growing ? 1f : 0f, SWEEP_DURATION, unscaledTime: true)
            .SetEasing(Ease.Type.SineInOut)
            .OnComplete(nextSweep ??= Sweep);
    }
}
