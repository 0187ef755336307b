namespace Quorvane.Engine;

/// <summary>
/// A back end without a device that keeps each voice's position from a clock, so sources behave
/// as they would on real hardware: a non-looping voice stops playing once its clip has run out
/// (sooner at a higher pitch), a looping one keeps going, a paused one holds still. Sound runs on
/// real (unscaled) time, as it does on a device when the game's time scale is 0.
/// </summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    private struct VoiceState
    {
        public AudioClip Clip;
        public float Volume;
        public float Pitch;
        public float Pan;
        public bool Loop;
        public bool Paused;
        public double BasePosition;
        public double BaseTime;
    }

    private readonly Func<double> clock;
    private readonly Dictionary<int, VoiceState> voices = new();
    private readonly List<int> ended = new();
    private int nextVoice = 1;

    /// <param name="clock">Seconds now; the engine's unscaled time when left out.</param>
    public HeadlessAudioBackend(Func<double>? clock = null)
    {
        this.clock = clock ?? UnscaledNow;
    }

    public bool IsDeviceAvailable => true;

    /// <summary>Voices started and not yet stopped or finished.</summary>
    public int VoiceCount => voices.Count;

    public int Play(AudioClip clip, in AudioVoiceSettings settings)
    {
        if (clip == null) return 0;
        var voice = nextVoice++;
        voices[voice] = new VoiceState
        {
            Clip = clip,
            Volume = settings.Volume,
            Pitch = MathF.Max(0f, settings.Pitch),
            Pan = settings.Pan,
            Loop = settings.Loop,
            BasePosition = Math.Clamp(settings.StartTime, 0f, clip.Length),
            BaseTime = clock(),
        };
        return voice;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void SetPaused(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var state) || state.Paused == paused) return;
        Rebase(ref state);
        state.Paused = paused;
        voices[voice] = state;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var state)) return;
        state.Volume = volume;
        voices[voice] = state;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!voices.TryGetValue(voice, out var state)) return;
        // The position so far was covered at the old rate; only what follows runs at the new one.
        Rebase(ref state);
        state.Pitch = MathF.Max(0f, pitch);
        voices[voice] = state;
    }

    public void SetPan(int voice, float pan)
    {
        if (!voices.TryGetValue(voice, out var state)) return;
        state.Pan = pan;
        voices[voice] = state;
    }

    public void SetLoop(int voice, bool loop)
    {
        if (!voices.TryGetValue(voice, out var state)) return;
        Rebase(ref state);
        state.Loop = loop;
        voices[voice] = state;
    }

    public void SetTime(int voice, float seconds)
    {
        if (!voices.TryGetValue(voice, out var state)) return;
        state.BasePosition = Math.Clamp(seconds, 0f, state.Clip.Length);
        state.BaseTime = clock();
        voices[voice] = state;
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var state) && Sounding(state, Position(state));

    public float GetTime(int voice) => voices.TryGetValue(voice, out var state) ? ClipTime(state, Position(state)) : 0f;

    /// <summary>Reads a voice as the device would play it now; false for an unknown handle.</summary>
    public bool TryGetVoice(int voice, out HeadlessVoice info)
    {
        if (!voices.TryGetValue(voice, out var state))
        {
            info = default;
            return false;
        }
        var position = Position(state);
        info = new HeadlessVoice(state.Clip, state.Volume, state.Pitch, state.Pan, state.Loop, state.Paused, ClipTime(state, position), Sounding(state, position));
        return true;
    }

    /// <summary>Adds every live voice, oldest first, to <paramref name="results"/>.</summary>
    public void GetVoices(List<HeadlessVoice> results)
    {
        foreach (var voice in voices.Keys)
            if (TryGetVoice(voice, out var info)) results.Add(info);
    }

    /// <summary>Forgets voices whose clip has run out.</summary>
    public void Update()
    {
        ended.Clear();
        foreach (var (voice, state) in voices)
            if (!state.Loop && Position(state) >= state.Clip.Length) ended.Add(voice);
        foreach (var voice in ended) voices.Remove(voice);
    }

    private double Position(in VoiceState state) =>
        state.Paused ? state.BasePosition : state.BasePosition + (clock() - state.BaseTime) * state.Pitch;

    private void Rebase(ref VoiceState state)
    {
        var position = Position(state);
        state.BasePosition = state.Loop || state.Clip.Length <= 0f ? position : Math.Min(position, state.Clip.Length);
        state.BaseTime = clock();
    }

    private static bool Sounding(in VoiceState state, double position) =>
        !state.Paused && (state.Loop ? state.Clip.Length > 0f : position < state.Clip.Length);

    private static float ClipTime(in VoiceState state, double position)
    {
        var length = state.Clip.Length;
        if (length <= 0f) return 0f;
        return state.Loop ? (float)(position % length) : (float)Math.Min(position, length);
    }

    private static double UnscaledNow() => Time.UnscaledTime;
}
