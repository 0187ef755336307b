using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Jitters the anchored position about its start with an amplitude that follows the eased progress; ends on the start.</summary>
public sealed class RectAnchoredPositionShake : TweenCaseFunction<RectTransform, float>
{
    private readonly Vector2 start;

    public RectAnchoredPositionShake(RectTransform tweenObject, float magnitude)
        : base(tweenObject, magnitude)
    {
        parentObject = tweenObject.GameObject;
        start = tweenObject.AnchoredPosition;
    }

    public override bool Validate() => GameObject.IsAlive(parentObject);

    public override void Invoke(float deltaTime) =>
        tweenObject.AnchoredPosition = start + ShakeRandom.InsideUnitCircle() * (resultValue * Interpolate(state));

    public override void DefaultComplete() => tweenObject.AnchoredPosition = start;
}
