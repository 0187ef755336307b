using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Sound entry point: plays effects through a pool of reusable sources, keeps one saved volume
/// per <see cref="AudioType"/> and owns the single listener. Until <see cref="Init"/> has run a
/// play is dropped silently, so game code may call it from any scene, started or not.
/// </summary>
public static partial class AudioController
{
    private const string LOG_PREFIX = "[AudioController]: ";
    public const int DEFAULT_POOL_SIZE = 10;
    public const float DEFAULT_MAX_DISTANCE = 500f;

    private static List<AudioSourceCase>? audioSourcesPool;
    private static bool isInitialised;
    private static AudioClips audioClips = new();
    private static float maxDistance = DEFAULT_MAX_DISTANCE;
    private static float spread;
    private static AnimationCurve? rolloffCurve;

    /// <summary>The named clips in use; an empty set until the service starts.</summary>
    public static AudioClips AudioClips => audioClips;

    /// <summary>True once <see cref="Init"/> has built the pool.</summary>
    public static bool IsInitialised => isInitialised;

    /// <summary>The pooled sources in pool order; empty before start.</summary>
    public static IReadOnlyList<AudioSourceCase> AudioSources => (IReadOnlyList<AudioSourceCase>?)audioSourcesPool ?? Array.Empty<AudioSourceCase>();

    /// <summary>Starts the service: loads the saved volumes, creates the listener and <paramref name="audioSourcesPoolSize"/> sources.</summary>
    public static void Init(AudioClips? clips, int audioSourcesPoolSize = DEFAULT_POOL_SIZE)
    {
        if (clips == null)
        {
            Log.Error(LOG_PREFIX + "Audio Clips is NULL! Please assign audio clips scriptable on Audio Controller script.");
            return;
        }
        LoadVolumes();
        CreateAudioListener();
        audioClips = clips;
        DestroySources();
        audioSourcesPool = new List<AudioSourceCase>(Math.Max(0, audioSourcesPoolSize));
        for (var i = 0; i < audioSourcesPoolSize; i++) audioSourcesPool.Add(CreateSource());
        isInitialised = true;
    }

    /// <summary>The 3-D settings every pooled source gets, including those already made.</summary>
    public static void OverrideDefault3DAudioSettings(float maxDistance, float spread, AnimationCurve? rolloffCurve)
    {
        AudioController.maxDistance = maxDistance;
        AudioController.spread = spread;
        AudioController.rolloffCurve = rolloffCurve;
        if (audioSourcesPool == null) return;
        foreach (var source in audioSourcesPool)
        {
            source.audioSource.MaxDistance = maxDistance;
            source.audioSource.Spread = spread;
            source.audioSource.RolloffCurve = rolloffCurve;
        }
    }

    /// <summary>Plays a 2-D sound; an absent clip is logged and plays nothing. <paramref name="minDelay"/> is accepted and ignored: repeats are limited by <see cref="AudioClipHandler"/>.</summary>
    public static void PlaySound(AudioClip? clip, float volumePercentage = 1f, float pitch = 1f, float minDelay = 0f)
    {
        if (TakeSource(clip, pitch, 0f) is { } source) source.Play(clip, volumePercentage, AudioType.Sound);
    }

    /// <summary>Plays a sound placed at <paramref name="position"/>, fully 3-D.</summary>
    public static void PlaySound(AudioClip? clip, Vector3 position, float volumePercentage = 1f, float pitch = 1f, float minDelay = 0f)
    {
        if (TakeSource(clip, pitch, 1f) is not { } source) return;
        source.gameObject.Transform.Position = position;
        source.Play(clip, volumePercentage, AudioType.Sound);
    }

    /// <summary>The first pooled source that is not playing; the pool grows by one when all are busy and never shrinks.</summary>
    public static AudioSourceCase GetAudioSource()
    {
        audioSourcesPool ??= new List<AudioSourceCase>();
        foreach (var source in audioSourcesPool)
            if (!source.IsPlaying) return source;
        var created = CreateSource();
        audioSourcesPool.Add(created);
        return created;
    }

    /// <summary>Stops every playing pooled source.</summary>
    public static void ReleaseSources()
    {
        if (audioSourcesPool == null) return;
        foreach (var source in audioSourcesPool)
            if (source.IsPlaying) source.audioSource.Stop();
    }

    public static void UnloadStatic()
    {
        DestroySources();
        audioSourcesPool = null;
        isInitialised = false;
        audioClips = new AudioClips();
        maxDistance = DEFAULT_MAX_DISTANCE;
        spread = 0f;
        rolloffCurve = null;
        UnloadVolumesAndListener();
    }

    private static AudioSourceCase? TakeSource(AudioClip? clip, float pitch, float spatialBlend)
    {
        if (!isInitialised) return null;
        if (clip == null) Log.Error(LOG_PREFIX + "Audio clip is null");
        var source = GetAudioSource();
        source.audioSource.SpatialBlend = spatialBlend;
        source.audioSource.Pitch = pitch;
        return source;
    }

    private static AudioSourceCase CreateSource() => new(maxDistance, spread, rolloffCurve);

    private static void DestroySources()
    {
        if (audioSourcesPool == null) return;
        foreach (var source in audioSourcesPool)
            if (GameObject.IsAlive(source.gameObject)) GameObject.Destroy(source.gameObject);
    }
}
