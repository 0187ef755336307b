/*
 * Scales a node along three curves, with a BounceTweenCase feeding progress to Apply. Init must
 * come first, because it stores the node and the callbacks; until then Bounce does nothing.
 * bounceValue and bounceDepth carry an interrupted bounce over into the next one, and Settle
 * resets both without touching the node's scale.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A bounce that deepens when re-triggered mid-way: it restarts from the point of the curve
/// it had reached and raises the curves to a growing power, up to <see cref="maxBounceDepth"/>.
/// </summary>
[Serializable]
public sealed class JuicyBounce
{
    private const float DEPTH_STEP = 0.05f;
    private const float MATCH_TOLERANCE = 0.01f;
    private const float FIRST_SCAN_STEP = 0.01f;
    private const int MAX_SCAN_PASSES = 4;

    public float bounceDuration = 0.3f;
    public AnimationCurve bounceScaleX = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public AnimationCurve bounceScaleY = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public AnimationCurve bounceScaleZ = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public float maxBounceDepth = 2f;

    private float bounceValue;
    private float bounceDepth = 1f;
    private TweenCase? bounceCase;
    private Transform? node;
    private SimpleFloatCallback? apply;
    private SimpleCallback? settle;

    public float BounceValue => bounceValue;

    public float BounceDepth => bounceDepth;

    public TweenCase? BounceCase => bounceCase;

    public void Init(Transform node)
    {
        this.node = node;
        apply = Apply;
        settle = Settle;
        Settle();
    }

    public void Bounce()
    {
        if (node == null) return;
        // Only a bounce cut short adds depth: 1, 1.05, 1.1 and so on up to the cap.
        if (bounceCase.KillActive()) bounceDepth = MathF.Min(bounceDepth + DEPTH_STEP, maxBounceDepth);
        var from = FindStartPoint();
        // The rest of the curve takes the full duration: from 0.4, an eased value of 0.5 gives
        // progress 0.7.
        bounceCase = new BounceTweenCase(node.GameObject, apply!, from).SetDuration(bounceDuration).OnComplete(settle!).StartTween();
    }

    public void Clear()
    {
        bounceCase.KillActive();
        bounceCase = null;
        Settle();
    }

    // The first progress whose X value matches the one shown now, scanned ever finer.
    private float FindStartPoint()
    {
        // Compares raw curve values, before the depth power. After Settle the goal is the curve's
        // value at 0, so the scan returns 0 at once.
        var goal = bounceScaleX.Evaluate(bounceValue);
        for (var pass = 0; pass <= MAX_SCAN_PASSES; pass++)
        {
            // Steps run 0.01, 0.001, 0.0005, about 0.00033 and 0.00025.
            var step = pass == 0 ? FIRST_SCAN_STEP : FIRST_SCAN_STEP / (10f * pass);
            for (var v = 0f; v <= 1f; v += step)
                if (MathF.Abs(bounceScaleX.Evaluate(v) - goal) < MATCH_TOLERANCE) return v;
        }
        return bounceValue;
    }

    /// <summary>
    /// At depth 2 a curve value of 1.2 becomes 1.44 and 0.8 becomes 0.64, while 1 stays 1.
    /// </summary>
    private void Apply(float v)
    {
        bounceValue = v;
        node!.LocalScale = new Vector3(
            MathF.Pow(bounceScaleX.Evaluate(v), bounceDepth),
            MathF.Pow(bounceScaleY.Evaluate(v), bounceDepth),
            MathF.Pow(bounceScaleZ.Evaluate(v), bounceDepth));
    }

    private void Settle()
    {
        bounceValue = 0f;
        bounceDepth = 1f;
    }
}
