using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A looping music emitter on its object. Only one music source plays at a time: activating one
/// silences the previous. Its level follows the music volume times the emitter's authored volume.
/// </summary>
public sealed class MusicSource : Component
{
    public const float DEFAULT_FADE_DURATION = 0.3f;

    private static MusicSource? defaultMusicSource;
    private static MusicSource? activeMusicSource;

    /// <summary>Init and activate as soon as the object is created.</summary>
    public bool activateAutomatically;

    private AudioSource? audioSource;
    private TweenCase? fadeTweenCase;
    private float volumeMultiplier = 1f;
    private float level = 1f;
    private bool subscribed;
    private bool initialised;

    public static MusicSource? ActiveMusicSource => activeMusicSource;

    /// <summary>The emitter found by <see cref="Init"/>.</summary>
    public AudioSource? Emitter => audioSource;

    /// <summary>Activates the source marked as default, if any.</summary>
    public static void ActivateDefault() => defaultMusicSource?.Activate();

    public void Init()
    {
        audioSource = GetComponent<AudioSource>();
        if (audioSource == null)
        {
            Log.Error($"[AudioController]: Music source '{Name}' has no audio source.");
            return;
        }
        audioSource.Loop = true;
        // The authored volume is read once: after the first Init the emitter carries the music volume too.
        if (!initialised) volumeMultiplier = audioSource.Volume;
        initialised = true;
        audioSource.Volume = AudioController.GetVolume(AudioType.Music) * volumeMultiplier;
        if (subscribed) return;
        AudioController.VolumeChanged += OnVolumeChanged;
        subscribed = true;
    }

    /// <summary>Starts this source and stops the one playing before it.</summary>
    public void Activate()
    {
        if (activeMusicSource == this || audioSource == null) return;
        if (activeMusicSource != null && activeMusicSource.audioSource != null)
        {
            activeMusicSource.audioSource.Volume = 0f;
            activeMusicSource.audioSource.Stop();
        }
        audioSource.Play();
        Fade(1f, DEFAULT_FADE_DURATION, 0f, null);
        activeMusicSource = this;
    }

    public void SetAsDefault() => defaultMusicSource = this;

    public bool IsActive() => activeMusicSource == this;

    /// <summary>Sets the level 0–1 of this source under the music volume.</summary>
    public void SetVolume(float volume)
    {
        level = volume;
        if (audioSource != null) audioSource.Volume = AudioController.GetVolume(AudioType.Music) * volume * volumeMultiplier;
    }

    /// <summary>Glides the level to <paramref name="value"/> on unscaled time, so a paused game still fades.</summary>
    public TweenCase Fade(float value, float duration, float delay, SimpleCallback? onComplete)
    {
        fadeTweenCase?.Kill();
        // Start from the level, not the emitter volume: the emitter also carries the music volume
        // and the multiplier, and starting there would jump at the first step.
        fadeTweenCase = Tween.DoFloat(level, value, duration, SetVolume, delay, unscaledTime: true);
        if (onComplete != null) fadeTweenCase.OnComplete(onComplete);
        return fadeTweenCase;
    }

    public void Unload()
    {
        if (!subscribed) return;
        AudioController.VolumeChanged -= OnVolumeChanged;
        subscribed = false;
    }

    public static void UnloadStatic()
    {
        defaultMusicSource = null;
        activeMusicSource = null;
    }

    protected override void Start()
    {
        if (!activateAutomatically) return;
        Init();
        Activate();
    }

    protected override void OnDestroy()
    {
        Unload();
        fadeTweenCase?.Kill();
        if (activeMusicSource == this) activeMusicSource = null;
        if (defaultMusicSource == this) defaultMusicSource = null;
    }

    private void OnVolumeChanged(AudioType type, float volume)
    {
        if (type == AudioType.Music && audioSource != null) audioSource.Volume = volumeMultiplier * volume * level;
    }
}
