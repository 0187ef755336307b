/*
 * Plays the curves through a BounceTweenCase that passes its progress to Apply, which writes the
 * node's scale. Init must come before Bounce, which otherwise does nothing. A new Bounce replaces
 * the running one and starts again from progress 0.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A squash-and-stretch of a node along three authored curves of progress 0..1.</summary>
[Serializable]
public sealed class SimpleBounce
{
    public float bounceDuration = 0.3f;
    public AnimationCurve bounceScaleX = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public AnimationCurve bounceScaleY = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public AnimationCurve bounceScaleZ = AnimationCurve.Linear(0f, 1f, 1f, 1f);

    private TweenCase? bounceCase;
    private Transform? node;
    private SimpleFloatCallback? apply;

    public TweenCase? BounceCase => bounceCase;

    public void Init(Transform node)
    {
        this.node = node;
        apply = Apply;
    }

    public void Bounce(SimpleCallback? onComplete = null)
    {
        if (node == null) return;
        bounceCase.KillActive();
        bounceCase = new BounceTweenCase(node.GameObject, apply!).SetDuration(bounceDuration);
        if (onComplete != null) bounceCase.OnComplete(onComplete);
        bounceCase.StartTween();
        // Shows the starting pose now instead of waiting for the case's first tick.
        Apply(0f);
    }

    /// <summary>
    /// Leaves the node at the scale last applied; no rest pose is written.
    /// </summary>
    public void Clear()
    {
        bounceCase.KillActive();
        bounceCase = null;
    }

    private void Apply(float v) =>
        node!.LocalScale = new Vector3(bounceScaleX.Evaluate(v), bounceScaleY.Evaluate(v), bounceScaleZ.Evaluate(v));
}
