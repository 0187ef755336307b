/*
 * Wraps each movement case in an extension method on the node: it builds the case from the
 * caller's targets, then passes it to TweenEntryPoint.Start with a duration, delay, clock choice
 * and update method. The duration is where the entries differ most. The push scale adds its two
 * phase times, the follow passes ENDLESS_DURATION because distance and not time ends it, and the
 * others pass the caller's time. The returned TweenCase is the caller's handle on the tween.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Entry points of the node cases with movement rules of their own.</summary>
public static partial class TweenExtensions
{
    /// <summary>Scales to the first scale, then to the second; lasts both times together.</summary>
    public static TweenCase DOPushScale(this Transform tween, Vector3 firstScale, Vector3 secondScale, float firstScaleTime, float secondScaleTime, Ease.Type firstScaleEasing = Ease.Type.Linear, Ease.Type secondScaleEasing = Ease.Type.Linear, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new PushScale(tween, firstScale, secondScale, firstScaleTime, firstScaleEasing, secondScaleEasing), firstScaleTime + secondScaleTime, delay, unscaledTime, updateMethod);

    /// <summary>
    /// Copies each number to all three axes, so 1.2 becomes (1.2, 1.2, 1.2), then uses the vector
    /// overload; phase times of 0.1 and 0.2 last 0.3 together.
    /// </summary>
    public static TweenCase DOPushScale(this Transform tween, float firstScale, float secondScale, float firstScaleTime, float secondScaleTime, Ease.Type firstScaleEasing = Ease.Type.Linear, Ease.Type secondScaleEasing = Ease.Type.Linear, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        tween.DOPushScale(new Vector3(firstScale), new Vector3(secondScale), firstScaleTime, secondScaleTime, firstScaleEasing, secondScaleEasing, delay, unscaledTime, updateMethod);

    /// <summary>Up to the maximum and back to the minimum over <paramref name="time"/>; always on the per-frame list.</summary>
    public static TweenCase DOPingPongScale(this Transform tween, float minValue, float maxValue, float time, Ease.Type positiveScaleEasing, Ease.Type negativeScaleEasing, float delay = 0f, bool unscaledTime = false) =>
        TweenEntryPoint.Start(new PingPongScale(tween, minValue, maxValue, time, positiveScaleEasing, negativeScaleEasing), time, delay, unscaledTime, UpdateMethod.Update);

    /// <summary>
    /// The bend is given as offsets and not as points, in the order up, right, forward, which is
    /// not the x, y, z order of a vector. All three are floats next to the time, so a swapped
    /// argument still compiles.
    /// </summary>
    public static TweenCase DOBezierMove(this Transform tween, Vector3 resultValue, float upOffset, float rightOffset, float forwardOffset, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(BezierPosition.WithOffsets(tween, resultValue, upOffset, rightOffset, forwardOffset), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// Takes the control point as given, with no offset worked out here. The type of the third
    /// argument picks the overload: a float means offsets, a vector means a control point.
    /// </summary>
    public static TweenCase DOBezierMove(this Transform tween, Vector3 resultValue, Vector3 controlPoint1, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new BezierPosition(tween, resultValue, controlPoint1), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// The second control point comes before the time; the two points go to the case in the order
    /// the caller lists them.
    /// </summary>
    public static TweenCase DOBezierMove(this Transform tween, Vector3 resultValue, Vector3 controlPoint1, Vector3 controlPoint2, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new BezierPosition(tween, resultValue, controlPoint1, controlPoint2), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// Hands over the target node itself, where DOBezierMove gets a position copied at the call, so
    /// the case can read where the target is while it runs. Unlike DoFollow it has a fixed
    /// duration.
    /// </summary>
    public static TweenCase DOBezierFollow(this Transform tween, Transform target, float upOffset, float rightOffset, float forwardOffset, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new BezierFollow(tween, target, upOffset, rightOffset, forwardOffset), time, delay, unscaledTime, updateMethod);

    /// <summary>Chases <paramref name="target"/> at <paramref name="speed"/> units per second until within <paramref name="minimumDistance"/>.</summary>
    public static TweenCase DoFollow(this Transform tween, Transform target, float speed, float minimumDistance, float delay, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new Follow(tween, target, speed, minimumDistance), Tween.ENDLESS_DURATION, delay, unscaledTime, updateMethod);

    /// <summary>
    /// The point is a copied value: passing another node's position aims at where that node was at
    /// the call, even if it moves during the turn.
    /// </summary>
    public static TweenCase DOLookAt(this Transform tween, Vector3 point, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new LookAt(tween, point), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// The LookAtType has no default and stands before the time, so each caller must choose it.
    /// </summary>
    public static TweenCase DOLookAt2D(this Transform tween, Vector3 point, LookAtType type, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new LookAt2D(tween, point, type), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// Magnitude comes first and time second, both floats: DOShake(0.2f, 1f) shakes with magnitude
    /// 0.2 for one second, and swapping them compiles without complaint.
    /// </summary>
    public static TweenCase DOShake(this Transform tween, float magnitude, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new Shake(tween, magnitude), time, delay, unscaledTime, updateMethod);

    /// <summary>Spins by <paramref name="rotationVector"/> degrees per second of game time for <paramref name="time"/> seconds.</summary>
    public static TweenCase DORotateConstant(this Transform tween, Vector3 rotationVector, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new RotateConstant(tween, rotationVector), time, delay, unscaledTime, updateMethod);
}
