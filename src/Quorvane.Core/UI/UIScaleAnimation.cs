/*
 * Animates one transform's scale between zero and full size in two tweened stages, by way of the
 * multiplier. Show and Hide only pick the direction; Play does the work for both and keeps the
 * running tween in scaleTweenCase, so that the next call or Unload can stop it.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A page transition that pops a node in past a multiplier and settles it (or swells it and shrinks
/// it away), on the game clock.
/// </summary>
public sealed class UIScaleAnimation
{
    private const string MISSING_TRANSFORM = "Transform value cannot be null. Please ensure it is assigned in the Inspector or passed through the constructor.";

    // Share of the duration spent reaching the multiplier when showing; hiding spends the rest there.
    private const float SHOW_PUSH_SHARE = 0.64f;

    private readonly Transform? transform;
    private TweenCase? scaleTweenCase;

    public UIScaleAnimation(Transform? transform) => this.transform = transform;

    public UIScaleAnimation(GameObject? gameObject)
        : this(gameObject?.Transform)
    {
    }

    public UIScaleAnimation(Component? component)
        : this(component?.Transform)
    {
    }

    public Transform? Transform => transform;

    public void Show(float scaleMultiplier = 1.1f, float duration = 0.3f, float delay = 0f, bool immediately = false, SimpleCallback? onCompleted = null) =>
        Play(show: true, scaleMultiplier, duration, delay, immediately, onCompleted);

    public void Hide(float scaleMultiplier = 1.1f, float duration = 0.3f, float delay = 0f, bool immediately = false, SimpleCallback? onCompleted = null) =>
        Play(show: false, scaleMultiplier, duration, delay, immediately, onCompleted);

    public void Unload() => scaleTweenCase.KillActive();

    private void Play(bool show, float scaleMultiplier, float duration, float delay, bool immediately, SimpleCallback? onCompleted)
    {
        if (transform == null)
        {
            Log.Error(MISSING_TRANSFORM);
            // Completion is reported here too, so a caller waiting on the callback still moves on.
            onCompleted?.Invoke();
            return;
        }
        // Comes before the immediate branch as well: a tween left running would go on changing the
        // scale set there.
        scaleTweenCase.KillActive();
        var end = show ? Vector3.One : Vector3.Zero;
        if (immediately)
        {
            transform.LocalScale = end;
            onCompleted?.Invoke();
            return;
        }
        // Set at once, so the node stays at zero through any delay. Hiding starts from the current
        // scale.
        if (show) transform.LocalScale = Vector3.Zero;
        // With a duration of 0.3, showing takes 0.192 then 0.108, and hiding 0.108 then 0.192.
        var pushShare = show ? SHOW_PUSH_SHARE : 1f - SHOW_PUSH_SHARE;
        scaleTweenCase = transform.DOPushScale(new Vector3(scaleMultiplier), end, pushShare * duration, (1f - pushShare) * duration,
            Ease.Type.CubicOut, Ease.Type.CubicIn, delay);
        if (onCompleted != null) scaleTweenCase.OnComplete(onCompleted);
    }
}
