using Quorvane.Engine;

namespace Quorvane;

/// <summary>The easing curves of the menu's slide buttons.</summary>
public static class SlideCurves
{
    /// <summary>Comes in fast, runs a little past its place and settles back.</summary>
    public static AnimationCurve Overshoot => new(
        new Keyframe(0f, 0f, 0f, 2.6f),
        new Keyframe(0.7f, 1.06f, 0f, 0f),
        new Keyframe(1f, 1f, 0f, 0f));

    /// <summary>Leaves slowly and speeds up out of the screen.</summary>
    public static AnimationCurve Accelerate => new(
        new Keyframe(0f, 0f, 0f, 0f),
        new Keyframe(1f, 1f, 2.4f, 0f));
}
