using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A sound emitter on a scene object. <see cref="Play"/> runs the main clip (looping or not);
/// <see cref="PlayOneShot"/> layers fire-and-forget sounds on top that share the volume, pitch,
/// mute and position of the source. A source never plays on its own when created, and stops
/// when it is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly record struct OneShot(int Voice, float VolumeScale);

    private readonly List<OneShot> oneShots = new(4);
    private int voice;
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;
    private float spread;
    private float maxDistance = 500f;
    private bool loop;
    private bool mute;
    private bool paused;
    private float pendingTime;
    private float spatialGain = 1f;
    private float pan;

    private static IAudioBackend Backend => Audio.Backend;

    /// <summary>The clip <see cref="Play"/> starts; changing it does not touch a voice already playing.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Linear gain 0–1.</summary>
    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); PushVolume(); }
    }

    /// <summary>Playback rate (1 = normal); a clip at pitch 2 ends in half the time. Never below 0.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = MathF.Max(0f, value);
            Backend.SetPitch(voice, pitch);
            foreach (var shot in oneShots) Backend.SetPitch(shot.Voice, pitch);
        }
    }

    /// <summary>Whether the main clip wraps at its end; one-shots never loop.</summary>
    public bool Loop
    {
        get => loop;
        set { loop = value; Backend.SetLoop(voice, value); }
    }

    /// <summary>Silences the source without stopping it; playback positions keep running.</summary>
    public bool Mute
    {
        get => mute;
        set { mute = value; PushVolume(); }
    }

    /// <summary>0 = plain 2-D sound, 1 = fully placed in the world relative to the listener.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set { spatialBlend = Math.Clamp(value, 0f, 1f); RefreshSpatial(); }
    }

    /// <summary>Distance at which a spatial sound has rolled off completely.</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = MathF.Max(0f, value);
    }

    /// <summary>Degrees 0–360 the sound is spread over; 360 removes all left/right panning.</summary>
    public float Spread
    {
        get => spread;
        set => spread = Math.Clamp(value, 0f, 360f);
    }

    /// <summary>Gain by distance ÷ <see cref="MaxDistance"/> (0–1); null fades linearly to silence.</summary>
    public AnimationCurve? RolloffCurve { get; set; }

    /// <summary>True while the main clip or any one-shot is sounding (false while paused).</summary>
    public bool IsPlaying
    {
        get
        {
            if (Backend.IsPlaying(voice)) return true;
            foreach (var shot in oneShots)
                if (Backend.IsPlaying(shot.Voice)) return true;
            return false;
        }
    }

    public bool IsPaused => paused;

    /// <summary>Seconds into the main clip; set before <see cref="Play"/> to start part-way.</summary>
    public float Time
    {
        get => voice != 0 ? Backend.GetTime(voice) : pendingTime;
        set
        {
            if (voice != 0) Backend.SetTime(voice, value);
            else pendingTime = MathF.Max(0f, value);
        }
    }

    /// <summary>Starts <see cref="Clip"/> from the beginning (or the preset <see cref="Time"/>), replacing the main voice. Without a clip it plays nothing.</summary>
    public void Play()
    {
        Backend.Stop(voice);
        voice = 0;
        paused = false;
        if (Clip == null) return;
        RefreshSpatial();
        voice = Backend.Play(Clip, new AudioVoiceSettings(EffectiveVolume(1f), pitch, pan, loop, pendingTime));
        pendingTime = 0f;
    }

    /// <summary>Plays <paramref name="clip"/> once on top of whatever the source is playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        PruneOneShots();
        RefreshSpatial();
        volumeScale = MathF.Max(0f, volumeScale);
        var shot = Backend.Play(clip, new AudioVoiceSettings(EffectiveVolume(volumeScale), pitch, pan, false, 0f));
        if (shot != 0) oneShots.Add(new OneShot(shot, volumeScale));
    }

    /// <summary>Ends the main clip and every one-shot.</summary>
    public void Stop()
    {
        Backend.Stop(voice);
        voice = 0;
        foreach (var shot in oneShots) Backend.Stop(shot.Voice);
        oneShots.Clear();
        paused = false;
    }

    /// <summary>Holds every voice where it is until <see cref="UnPause"/>.</summary>
    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    protected internal override void LateUpdate()
    {
        if (voice == 0 && oneShots.Count == 0) return;
        PruneOneShots();
        if (spatialBlend > 0f) RefreshSpatial();
    }

    protected override void OnDisable() => Stop();

    private void SetPaused(bool value)
    {
        paused = value;
        Backend.SetPaused(voice, value);
        foreach (var shot in oneShots) Backend.SetPaused(shot.Voice, value);
    }

    private float EffectiveVolume(float volumeScale) => mute ? 0f : volume * volumeScale * spatialGain;

    private void PushVolume()
    {
        Backend.SetVolume(voice, EffectiveVolume(1f));
        foreach (var shot in oneShots) Backend.SetVolume(shot.Voice, EffectiveVolume(shot.VolumeScale));
    }

    private void PruneOneShots()
    {
        // A paused one-shot is not sounding but must survive until it is resumed.
        if (paused) return;
        for (var i = oneShots.Count - 1; i >= 0; i--)
            if (!Backend.IsPlaying(oneShots[i].Voice)) oneShots.RemoveAt(i);
    }

    private void RefreshSpatial()
    {
        var listener = AudioListener.Active;
        float gain = 1f, newPan = 0f;
        if (spatialBlend > 0f && listener != null && GameObject != null)
        {
            var offset = Transform.Position - listener.Transform.Position;
            var distance = offset.Length();
            var reach = maxDistance > 0f ? MathF.Min(distance / maxDistance, 1f) : 1f;
            var gain3D = Math.Clamp(RolloffCurve?.Evaluate(reach) ?? 1f - reach, 0f, 1f);
            var local = Vector3.Transform(offset, Quaternion.Inverse(listener.Transform.Rotation));
            var pan3D = distance > 1e-5f ? local.X / distance * (1f - spread / 360f) : 0f;
            gain = MathX.Lerp(1f, gain3D, spatialBlend);
            newPan = pan3D * spatialBlend;
        }
        if (gain != spatialGain)
        {
            spatialGain = gain;
            PushVolume();
        }
        if (newPan != pan)
        {
            pan = newPan;
            Backend.SetPan(voice, pan);
            foreach (var shot in oneShots) Backend.SetPan(shot.Voice, pan);
        }
    }
}
