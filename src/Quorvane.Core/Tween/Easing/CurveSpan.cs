using Quorvane.Engine;

namespace Quorvane;

internal static class CurveSpan
{
    /// <summary>Time of the curve's last key; 0 for an empty curve.</summary>
    public static float Of(AnimationCurve curve) => curve.Length == 0 ? 0f : curve.Keys[curve.Length - 1].Time;
}
