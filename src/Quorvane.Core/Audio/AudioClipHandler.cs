/*
 * Plays clips at a set volume, with optional throttling and rising pitch. The public Play
 * overloads meet in one private method, which first lets the series refuse the call, then picks
 * the pitch, then chooses the output: the handler's own source if advanced settings are on and one
 * is set, otherwise AudioController. Between Init and Unload the handler also follows volume
 * changes, which matter only to its own source.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Plays one kind of sound for a feature: optionally drops repeats closer than
/// <see cref="minDelay"/> and climbs in pitch over a quick series, through the shared pool or a
/// source of its own.
/// </summary>
public sealed class AudioClipHandler
{
    public AudioType audioType;
    public float clipVolume;
    /// <summary>
    /// Gates minDelay, dynamicPitch and customAudioSource inside Play; while false, Play goes
    /// through AudioController even if a source is set.
    /// </summary>
    public bool advancedSettings;
    public float minDelay;
    public bool dynamicPitch;
    public DuoFloat pitchRange = new(1f, 1f);
    public int pitchSteps;
    public float pitchResetTime;
    public AudioSource? customAudioSource;

    private readonly PlaySeries series = new();
    private TweenCase? volumeCase;

    public AudioClipHandler(AudioType audioType, float clipVolume)
    {
        this.audioType = audioType;
        this.clipVolume = clipVolume;
    }

    public AudioClipHandler(AudioType audioType, float clipVolume, float minDelay, AudioSource? customAudioSource)
        : this(audioType, clipVolume)
    {
        advancedSettings = true;
        this.minDelay = minDelay;
        this.customAudioSource = customAudioSource;
    }

    public AudioClipHandler(AudioType audioType, float clipVolume, float minDelay, DuoFloat pitchRange, int pitchSteps, float pitchResetTime, AudioSource? customAudioSource)
        : this(audioType, clipVolume, minDelay, customAudioSource)
    {
        dynamicPitch = true;
        this.pitchRange = pitchRange;
        this.pitchSteps = pitchSteps;
        this.pitchResetTime = pitchResetTime;
    }

    /// <summary>Keeps the own source in step with the player's volume.</summary>
    public void Init() => AudioController.VolumeChanged += OnVolumeChanged;

    public void Unload() => AudioController.VolumeChanged -= OnVolumeChanged;

    public void Play(AudioClip? clip) => Play(clip, null);

    public void Play(AudioClip? clip, Vector3 position) => Play(clip, (Vector3?)position);

    /// <summary>Tweens the own source's volume (scaled time); without one the tween changes nothing.</summary>
    public TweenCase DoVolume(float volume, float duration)
    {
        // Ends the earlier tween first, so two tweens never write the same source's volume at
        // once.
        volumeCase?.Kill();
        var start = customAudioSource?.Volume ?? volume;
        volumeCase = Tween.DoFloat(start, volume, duration, SetCustomVolume);
        return volumeCase;
    }

    public void StopPlaying()
    {
        // Only the own source is stopped here; sounds handed to AudioController are not touched.
        volumeCase?.Kill();
        customAudioSource?.Stop();
    }

    public void OnVolumeChanged(AudioType type, float volume)
    {
        // Scales by clipVolume as Play does: a volume of 0.5 with clipVolume 0.8 sets the source
        // to 0.4.
        if (type == audioType && customAudioSource != null) customAudioSource.Volume = volume * clipVolume;
    }

    private void Play(AudioClip? clip, Vector3? position)
    {
        var pitch = 1f;
        if (advancedSettings)
        {
            var now = (float)Time.ScaledTime;
            // Runs before NextStep, so a refused repeat leaves the pitch series where it was.
            if (!series.TryStart(now, minDelay)) return;
            if (dynamicPitch) pitch = pitchRange.Lerp(series.NextStep(now, pitchSteps, pitchResetTime));
            if (customAudioSource != null)
            {
                // The position is not used on this path; the source plays from wherever it is.
                customAudioSource.Clip = clip;
                customAudioSource.Volume = AudioController.GetVolume(audioType) * clipVolume;
                customAudioSource.Pitch = pitch;
                customAudioSource.Play();
                return;
            }
        }
        if (position is { } placed) AudioController.PlaySound(clip, placed, clipVolume, pitch);
        else AudioController.PlaySound(clip, clipVolume, pitch);
    }

    private void SetCustomVolume(float volume)
    {
        // Written as given, without clipVolume or the AudioController volume; the next Play or
        // matching volume change replaces it with their product.
        if (customAudioSource != null) customAudioSource.Volume = volume;
    }
}
