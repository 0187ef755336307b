using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Chases another node at a fixed speed and ends once within the minimum distance, landing
/// exactly on it; it never ends by time and ignores easing.
/// </summary>
public sealed class Follow : NodeTweenCase<Transform>
{
    private readonly float speed;
    private readonly float minimumDistance;

    public Follow(Transform tweenObject, Transform target, float speed, float minimumDistance)
        : base(tweenObject, target)
    {
        this.speed = speed;
        this.minimumDistance = minimumDistance;
    }

    public override void Invoke(float deltaTime)
    {
        var goal = resultValue.Position;
        var position = MoveTowards(tweenObject.Position, goal, speed * deltaTime);
        tweenObject.Position = position;
        if (Vector3.DistanceSquared(position, goal) <= minimumDistance * minimumDistance) Complete();
    }

    public override void DefaultComplete() => tweenObject.Position = resultValue.Position;

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var offset = to - from;
        var distance = offset.Length();
        return distance <= maxStep || distance == 0f ? to : from + offset / distance * maxStep;
    }
}
