using System.Buffers;
using System.Diagnostics;
using Raylib_cs;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// Plays clips on the open Raylib sound device. Each clip is uploaded once as 16-bit PCM and
/// shared by a fixed pool of voices through sound aliases, so one clip can sound on several voices
/// at once. Raylib sounds neither loop, seek nor report their position, so looping voices are
/// restarted when they stop, a start part-way into a clip plays an uploaded tail of it, and the
/// position comes from real time × pitch. When every voice is busy, the oldest non-looping one is
/// cut off for the new sound; when all of them loop, the new sound is not played.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Voices when no other count is given; more than the game ever layers at once.</summary>
    public const int DEFAULT_VOICE_COUNT = 32;

    private readonly ClipCache<Sound> uploads = new(Upload, Unload);
    private readonly VoicePool pool;
    private readonly AudioClip?[] clips;
    private readonly Sound[] sounds;
    // A tail sound is owned by its voice; otherwise the voice holds an alias of the shared upload.
    private readonly bool[] ownsSound;
    private readonly VoiceTimeline[] timelines;
    // Kept per voice because a seek or a looping tail swaps in a new sound that must sound the same.
    private readonly float[] volumes;
    private readonly float[] pans;
    private bool disposed;

    /// <summary>Call only once the Raylib sound device is ready.</summary>
    public RaylibAudioBackend(int voiceCount = DEFAULT_VOICE_COUNT)
    {
        pool = new VoicePool(voiceCount);
        clips = new AudioClip?[voiceCount];
        sounds = new Sound[voiceCount];
        ownsSound = new bool[voiceCount];
        timelines = new VoiceTimeline[voiceCount];
        volumes = new float[voiceCount];
        pans = new float[voiceCount];
    }

    public bool IsDeviceAvailable => !disposed;

    public int Play(AudioClip clip, in AudioVoiceSettings settings)
    {
        if (disposed || clip == null || clip.FrameCount == 0 || !Raylib_cs.Raylib.IsSoundValid(uploads.Get(clip))) return 0;
        var slot = pool.ChooseSlot();
        if (slot < 0) return 0;
        if (pool.HandleAt(slot) != 0) ReleaseSound(slot);
        var now = Now();
        var handle = pool.Assign(slot, settings.Loop);
        clips[slot] = clip;
        timelines[slot] = new VoiceTimeline(clip.Length, settings.Pitch, settings.Loop, settings.StartTime, now);
        volumes[slot] = MathF.Max(0f, settings.Volume);
        pans[slot] = PcmConversion.ToRaylibPan(settings.Pan);
        StartSound(slot, timelines[slot].ClipTime(now));
        return handle;
    }

    public void Stop(int voice)
    {
        var slot = pool.SlotOf(voice);
        if (slot >= 0) FreeSlot(slot);
    }

    public void SetPaused(int voice, bool paused)
    {
        var slot = pool.SlotOf(voice);
        if (slot < 0 || timelines[slot].Paused == paused) return;
        timelines[slot].SetPaused(paused, Now());
        ApplyRunState(slot);
    }

    public void SetVolume(int voice, float volume)
    {
        var slot = pool.SlotOf(voice);
        if (slot < 0) return;
        volumes[slot] = MathF.Max(0f, volume);
        Raylib_cs.Raylib.SetSoundVolume(sounds[slot], volumes[slot]);
    }

    public void SetPitch(int voice, float pitch)
    {
        var slot = pool.SlotOf(voice);
        if (slot < 0) return;
        timelines[slot].SetPitch(pitch, Now());
        ApplyPitch(slot);
        ApplyRunState(slot);
    }

    public void SetPan(int voice, float pan)
    {
        var slot = pool.SlotOf(voice);
        if (slot < 0) return;
        pans[slot] = PcmConversion.ToRaylibPan(pan);
        Raylib_cs.Raylib.SetSoundPan(sounds[slot], pans[slot]);
    }

    public void SetLoop(int voice, bool loop)
    {
        var slot = pool.SlotOf(voice);
        if (slot < 0) return;
        timelines[slot].SetLoop(loop, Now());
        pool.SetLoop(slot, loop);
    }

    public void SetTime(int voice, float seconds)
    {
        var slot = pool.SlotOf(voice);
        if (slot < 0) return;
        var now = Now();
        timelines[slot].Seek(seconds, now);
        RestartAt(slot, timelines[slot].ClipTime(now));
    }

    public bool IsPlaying(int voice)
    {
        var slot = pool.SlotOf(voice);
        return slot >= 0 && timelines[slot].IsSounding(Now());
    }

    public float GetTime(int voice)
    {
        var slot = pool.SlotOf(voice);
        return slot >= 0 ? timelines[slot].ClipTime(Now()) : 0f;
    }

    /// <summary>Frees voices whose sound has ended and starts looping ones over.</summary>
    public void Update()
    {
        for (var slot = 0; slot < pool.Capacity; slot++)
        {
            if (pool.HandleAt(slot) == 0 || !timelines[slot].Advances || Raylib_cs.Raylib.IsSoundPlaying(sounds[slot])) continue;
            if (!timelines[slot].Loop)
            {
                FreeSlot(slot);
                continue;
            }
            timelines[slot].Seek(0f, Now());
            if (ownsSound[slot]) RestartAt(slot, 0f);
            else Raylib_cs.Raylib.PlaySound(sounds[slot]);
        }
    }

    /// <summary>Stops every voice and frees every upload; call before the device closes.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        for (var slot = 0; slot < pool.Capacity; slot++)
            if (pool.HandleAt(slot) != 0) FreeSlot(slot);
        uploads.Clear();
    }

    private static Sound Upload(AudioClip clip)
    {
        var sound = LoadSound(clip, 0);
        // A failed upload is cached as well, so the clip is reported once and not retried on every play.
        if (!Raylib_cs.Raylib.IsSoundValid(sound)) Log.Warning($"[Audio]: Could not load clip '{clip.Name}' onto the sound device.");
        return sound;
    }

    private static void Unload(Sound sound)
    {
        if (Raylib_cs.Raylib.IsSoundValid(sound)) Raylib_cs.Raylib.UnloadSound(sound);
    }

    private void StartSound(int slot, float seconds)
    {
        var clip = clips[slot]!;
        var firstFrame = Math.Min((int)(seconds * clip.SampleRate), clip.FrameCount);
        ownsSound[slot] = firstFrame > 0 && firstFrame < clip.FrameCount;
        sounds[slot] = ownsSound[slot] ? LoadSound(clip, firstFrame) : Raylib_cs.Raylib.LoadSoundAlias(uploads.Get(clip));
        Raylib_cs.Raylib.SetSoundVolume(sounds[slot], volumes[slot]);
        Raylib_cs.Raylib.SetSoundPan(sounds[slot], pans[slot]);
        ApplyPitch(slot);
        // A voice placed at the very end has nothing left to sound; the next update finishes it.
        if (firstFrame < clip.FrameCount) Raylib_cs.Raylib.PlaySound(sounds[slot]);
        ApplyRunState(slot);
    }

    private void RestartAt(int slot, float seconds)
    {
        ReleaseSound(slot);
        StartSound(slot, seconds);
    }

    private void ApplyPitch(int slot)
    {
        // Raylib ignores a pitch of 0; such a voice is held paused instead.
        if (timelines[slot].Pitch > 0f) Raylib_cs.Raylib.SetSoundPitch(sounds[slot], timelines[slot].Pitch);
    }

    private void ApplyRunState(int slot)
    {
        if (timelines[slot].Advances) Raylib_cs.Raylib.ResumeSound(sounds[slot]);
        else Raylib_cs.Raylib.PauseSound(sounds[slot]);
    }

    private void FreeSlot(int slot)
    {
        ReleaseSound(slot);
        pool.Release(slot);
        clips[slot] = null;
    }

    private void ReleaseSound(int slot)
    {
        var sound = sounds[slot];
        Raylib_cs.Raylib.StopSound(sound);
        if (ownsSound[slot]) Raylib_cs.Raylib.UnloadSound(sound);
        else Raylib_cs.Raylib.UnloadSoundAlias(sound);
        sounds[slot] = default;
        ownsSound[slot] = false;
    }

    /// <summary>Uploads the clip from <paramref name="firstFrame"/> to its end as 16-bit PCM.</summary>
    private static unsafe Sound LoadSound(AudioClip clip, int firstFrame)
    {
        var samples = clip.Samples[(firstFrame * clip.Channels)..];
        var pcm = ArrayPool<short>.Shared.Rent(samples.Length);
        try
        {
            PcmConversion.ToPcm16(samples, pcm);
            fixed (short* data = pcm)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)(samples.Length / clip.Channels),
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = (uint)clip.Channels,
                    Data = data,
                };
                return Raylib_cs.Raylib.LoadSoundFromWave(wave);
            }
        }
        finally
        {
            ArrayPool<short>.Shared.Return(pcm);
        }
    }

    private static double Now() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
}
