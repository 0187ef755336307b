using System.Numerics;

namespace Quorvane;

/// <summary>Looping tween of a 3-D vector property.</summary>
public abstract class Vector3TweenBehavior<C> : TweenBehavior<C, Vector3> where C : class
{
    protected override void IncrementLoopChangeValues()
    {
        var step = endValue - startValue;
        startValue = endValue;
        endValue += step;
    }
}
