using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Base of the power-ups' animation components: an object hidden while idle that, for one hit, appears
/// at a point and plays its player's "Hit" state. The clip calls <see cref="OnHitAnimationEnded"/> at its
/// end, which hides the object again and hands the moment back to the power-up.
/// </summary>
public abstract class PUAnimationBehavior : Component
{
    public const string HIT_STATE = "Hit";

    protected AnimationPlayer? animator;
    protected SimpleCallback? onCompletedCallback;
    protected bool isPlaying;

    public bool IsPlaying => isPlaying;

    public AnimationPlayer? Animator => animator;

    /// <summary>The animation's end, as the clip calls it.</summary>
    public virtual void OnHitAnimationEnded()
    {
        GameObject.SetActive(false);
        var callback = onCompletedCallback;
        onCompletedCallback = null;
        callback?.Invoke();
        isPlaying = false;
    }

    protected void InitAnimation()
    {
        animator = GameObject.GetComponentInChildren<AnimationPlayer>(includeInactive: true);
        GameObject.SetActive(false);
        isPlaying = false;
    }

    /// <summary>Starts a hit at <paramref name="position"/>; false, changing nothing, while one is playing.</summary>
    protected bool StartHit(Vector3 position, SimpleCallback onCompleted)
    {
        if (isPlaying) return false;
        onCompletedCallback = onCompleted;
        isPlaying = true;
        Transform.Position = position;
        GameObject.SetActive(true);
        // Without a player there is nothing to wait for: the hit lands at once.
        if (animator != null) animator.Play(HIT_STATE, -1, 0f);
        else OnHitAnimationEnded();
        return true;
    }
}
