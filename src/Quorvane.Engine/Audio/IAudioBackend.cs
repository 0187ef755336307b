namespace Quorvane.Engine;

/// <summary>
/// The playback device the host provides. Sources talk to it through integer voice handles:
/// <see cref="Play"/> returns a handle greater than 0, or 0 when nothing could be played (no
/// device, no clip). Every other call accepts any handle — 0, stopped, ended or unknown — and
/// then does nothing or reports "not playing", so sources never need to check first.
/// All calls come from the frame loop.
/// </summary>
public interface IAudioBackend
{
    /// <summary>False when no output device could be opened; voices then stay silent.</summary>
    bool IsDeviceAvailable { get; }

    /// <summary>Starts a new voice of <paramref name="clip"/>; returns its handle or 0.</summary>
    int Play(AudioClip clip, in AudioVoiceSettings settings);

    /// <summary>Ends the voice; its handle becomes invalid.</summary>
    void Stop(int voice);

    /// <summary>Holds or resumes the voice at its position.</summary>
    void SetPaused(int voice, bool paused);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetPan(int voice, float pan);

    void SetLoop(int voice, bool loop);

    /// <summary>Moves the voice to <paramref name="seconds"/> into its clip.</summary>
    void SetTime(int voice, float seconds);

    /// <summary>True while the voice sounds: started, not paused, not stopped, not past the end of a non-looping clip.</summary>
    bool IsPlaying(int voice);

    /// <summary>Seconds into the clip (wrapped for looping voices, held at the end once a clip has ended).</summary>
    float GetTime(int voice);

    /// <summary>Called once per frame after the late update: finish ended voices, refill streams.</summary>
    void Update();
}
