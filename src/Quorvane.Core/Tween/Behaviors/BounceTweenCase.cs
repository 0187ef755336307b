using Quorvane.Engine;

namespace Quorvane;

/// <summary>Drives a bounce: hands v = from + (1 − from) × e to the bounce each tick and 1 at the end.</summary>
public sealed class BounceTweenCase : TweenCase
{
    private readonly SimpleFloatCallback apply;
    private readonly float from;

    public BounceTweenCase(GameObject owner, SimpleFloatCallback apply, float from = 0f)
    {
        parentObject = owner;
        this.apply = apply;
        this.from = from;
    }

    public override bool Validate() => GameObject.IsAlive(parentObject);

    public override void Invoke(float deltaTime) => apply(from + (1f - from) * Interpolate(state));

    public override void DefaultComplete() => apply(1f);
}
