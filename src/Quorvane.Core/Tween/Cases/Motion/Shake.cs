using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Jitters the world position about its start with an amplitude that follows the eased progress; ends on the start.</summary>
public sealed class Shake : NodeTweenCase<float>
{
    private readonly Vector3 start;

    public Shake(Transform tweenObject, float magnitude)
        : base(tweenObject, magnitude)
    {
        start = tweenObject.Position;
    }

    public override void Invoke(float deltaTime) =>
        tweenObject.Position = start + ShakeRandom.OnUnitSphere() * (resultValue * Interpolate(state));

    public override void DefaultComplete() => tweenObject.Position = start;
}
