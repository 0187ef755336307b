/*
 * Turns each call into a case for one node property, sometimes for one axis of it, and passes it
 * to TweenEntryPoint.Start with the timing arguments. World and local forms build the same case
 * types and differ only in the NodeVectorProperty or, for quaternions, in the local flag. The
 * overloads that take another node or a single scale number convert their argument and call the
 * vector overload, so a change there reaches them too.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Entry points that animate a scene node's position, scale and rotation.</summary>
public static partial class TweenExtensions
{
    /// <summary>
    /// Targets a world position; the overload taking a node reads that node's position once and
    /// ends up here.
    /// </summary>
    public static TweenCase DOMove(this Transform tween, Vector3 resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TransformVector(tween, NodeVectorProperty.Position, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>Moves to where <paramref name="other"/> is now; it does not follow it later.</summary>
    public static TweenCase DOMove(this Transform tween, Transform other, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        tween.DOMove(other.Position, time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// The case receives one number and an axis, so it holds no target for Y or Z.
    /// </summary>
    public static TweenCase DOMoveX(this Transform tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TransformVectorAxis(tween, NodeVectorProperty.Position, VectorAxis.X, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// World Y, not local: under an unrotated, unscaled parent at Y = 2, a target of 5 means a
    /// local Y of 3.
    /// </summary>
    public static TweenCase DOMoveY(this Transform tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TransformVectorAxis(tween, NodeVectorProperty.Position, VectorAxis.Y, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// For X and Z over one shared duration, DOMoveXZ needs one case instead of two.
    /// </summary>
    public static TweenCase DOMoveZ(this Transform tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TransformVectorAxis(tween, NodeVectorProperty.Position, VectorAxis.Z, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// The Vector2 carries Z in its Y component: targets X = 3 and Z = 7 travel as (3, 7).
    /// </summary>
    public static TweenCase DOMoveXZ(this Transform tween, float resultValueX, float resultValueZ, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TransformPositionXZ(tween, new Vector2(resultValueX, resultValueZ)), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// The target is relative to the parent, so (0, 0, 0) is the parent's origin and a moving
    /// parent carries the node along.
    /// </summary>
    public static TweenCase DOLocalMove(this Transform tween, Vector3 resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TransformVector(tween, NodeVectorProperty.LocalPosition, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// Runs along the parent's X axis: under a parent turned 90 degrees about Y, the node moves
    /// along world Z.
    /// </summary>
    public static TweenCase DOLocalMoveX(this Transform tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TransformVectorAxis(tween, NodeVectorProperty.LocalPosition, VectorAxis.X, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// For a node without a parent this targets the same value as DOMoveY.
    /// </summary>
    public static TweenCase DOLocalMoveY(this Transform tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TransformVectorAxis(tween, NodeVectorProperty.LocalPosition, VectorAxis.Y, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// A target of 0 lines the node up with its parent's origin along the parent's Z, wherever the
    /// parent stands.
    /// </summary>
    public static TweenCase DOLocalMoveZ(this Transform tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TransformVectorAxis(tween, NodeVectorProperty.LocalPosition, VectorAxis.Z, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// Scale has only a local form, and a parent's scale multiplies it: 1.5 under a parent scaled
    /// by 2 shows as 3.
    /// </summary>
    public static TweenCase DOScale(this Transform tween, Vector3 resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TransformVector(tween, NodeVectorProperty.LocalScale, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// One number for all axes: 2 becomes (2, 2, 2), so a node scaled unevenly loses its
    /// proportions.
    /// </summary>
    public static TweenCase DOScale(this Transform tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        tween.DOScale(new Vector3(resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// Unlike DOScale with one number, 2 here is a target for X alone.
    /// </summary>
    public static TweenCase DOScaleX(this Transform tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TransformVectorAxis(tween, NodeVectorProperty.LocalScale, VectorAxis.X, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// A target of 0 flattens the node along its Y axis; 1 means unscaled, not the size it had
    /// before.
    /// </summary>
    public static TweenCase DOScaleY(this Transform tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TransformVectorAxis(tween, NodeVectorProperty.LocalScale, VectorAxis.Y, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// Scale applies before rotation, so a turned node stretches along its own Z, not the world's.
    /// </summary>
    public static TweenCase DOScaleZ(this Transform tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TransformVectorAxis(tween, NodeVectorProperty.LocalScale, VectorAxis.Z, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>World Euler angles in degrees, componentwise with no wrap-around.</summary>
    public static TweenCase DORotate(this Transform tween, Vector3 resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TransformVector(tween, NodeVectorProperty.EulerAngles, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// A quaternion names an orientation, not an amount of turning: 360 degrees is the same
    /// orientation as 0, so a full spin needs the Euler overload.
    /// </summary>
    public static TweenCase DORotate(this Transform tween, Quaternion resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TransformRotation(tween, resultValue, local: false), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// Uses the same case as the Euler DORotate, so angles also run componentwise: from 350 to 10
    /// goes back through 340 degrees, not forward through 20.
    /// </summary>
    public static TweenCase DOLocalRotate(this Transform tween, Vector3 resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TransformVector(tween, NodeVectorProperty.LocalEulerAngles, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>
    /// The identity quaternion as target aligns the node with its parent, where the world form
    /// would align it with the world axes.
    /// </summary>
    public static TweenCase DOLocalRotate(this Transform tween, Quaternion resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TransformRotation(tween, resultValue, local: true), time, delay, unscaledTime, updateMethod);
}
