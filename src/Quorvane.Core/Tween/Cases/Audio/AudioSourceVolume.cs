/*
 * Fades an audio source from the volume it has when the case is built to a given one. DOVolume
 * builds the case and passes it to TweenEntryPoint.Start with the timing.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>An audio source's volume.</summary>
public sealed class AudioSourceVolume : FloatTweenCase<AudioSource>
{
    public AudioSourceVolume(AudioSource tweenObject, float resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        // Read while the case is built, before Start is handed the delay, so it is the volume at
        // the DOVolume call.
        startValue = tweenObject.Volume;
    }

    protected override void Apply(float value) => tweenObject.Volume = value;
}

public static partial class TweenExtensions
{
    public static TweenCase DOVolume(this AudioSource tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new AudioSourceVolume(tween, resultValue), time, delay, unscaledTime, updateMethod);
}
