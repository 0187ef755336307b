namespace Quorvane.Engine;

/// <summary>A move to <see cref="To"/> taken when its trigger is set while the layer is in <see cref="From"/> (null: any state).</summary>
public sealed class AnimationTransition
{
    internal AnimationTransition(int trigger, string triggerName, AnimationState? from, AnimationState to, float fadeDuration)
    {
        Trigger = trigger;
        TriggerName = triggerName;
        From = from;
        To = to;
        FadeDuration = fadeDuration;
    }

    internal int Trigger { get; }

    public string TriggerName { get; }

    public AnimationState? From { get; }

    public AnimationState To { get; }

    /// <summary>Seconds over which the old state's pose blends into the new one; 0 switches at once.</summary>
    public float FadeDuration { get; }
}
