using Quorvane.Engine;

namespace Quorvane;

/// <summary>Base of the node cases with movement rules of their own; valid while the node's object exists.</summary>
public abstract class NodeTweenCase<TValue> : TweenCaseFunction<Transform, TValue>
{
    protected NodeTweenCase(Transform tweenObject, TValue resultValue)
        : base(tweenObject, resultValue)
    {
        parentObject = tweenObject.GameObject;
    }

    public override bool Validate() => GameObject.IsAlive(parentObject);

    /// <summary>The eased progress held inside [0, 1], for paths that must not pass their end.</summary>
    protected float ClampedProgress => MathX.Clamp01(Interpolate(state));
}
