using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A sound shared by every effect of one class. Repeats closer together than the minimum delay are
/// dropped, so one tap that counts down many ice blocks is heard once rather than as a stack.
/// </summary>
public sealed class EffectSoundHandler
{
    private readonly float clipVolume;
    private readonly float minDelay;
    private double lastPlayedTime = double.NegativeInfinity;

    public EffectSoundHandler(float clipVolume, float minDelay)
    {
        this.clipVolume = clipVolume;
        this.minDelay = minDelay;
    }

    /// <summary>Plays the clip unless it is absent or comes too soon after the last play; true when it was played.</summary>
    public bool Play(AudioClip? clip)
    {
        if (clip == null) return false;
        var now = Time.ScaledTime;
        if (now < lastPlayedTime + minDelay) return false;
        lastPlayedTime = now;
        AudioController.PlaySound(clip, clipVolume);
        return true;
    }
}
