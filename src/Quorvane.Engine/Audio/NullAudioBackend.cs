/*
 * Meets the playback contract with constant answers: Play returns 0, the handle that means nothing
 * was started, and later calls with that handle reach empty methods or get "not playing" and time
 * 0.
 */
namespace Quorvane.Engine;

/// <summary>The back end for machines without a sound device: nothing plays and nothing fails.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>
    /// One instance can serve every caller, because the class has no state a call could change.
    /// </summary>
    public static readonly NullAudioBackend Instance = new();

    public bool IsDeviceAvailable => false;

    public int Play(AudioClip clip, in AudioVoiceSettings settings) => 0;

    public void Stop(int voice)
    {
    }

    public void SetPaused(int voice, bool paused)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public void SetPan(int voice, float pan)
    {
    }

    public void SetLoop(int voice, bool loop)
    {
    }

    public void SetTime(int voice, float seconds)
    {
    }

    public bool IsPlaying(int voice) => false;

    public float GetTime(int voice) => 0f;

    public void Update()
    {
    }
}
