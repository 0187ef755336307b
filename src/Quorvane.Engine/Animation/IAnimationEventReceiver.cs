namespace Quorvane.Engine;

/// <summary>A component that hears the named events of the clips its object's player runs.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent animationEvent);
}
