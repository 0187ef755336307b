using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// One pooled sound source on a hidden object of its own that survives scene changes. It keeps
/// the type and volume factor of the clip it plays so a volume change can rescale it.
/// </summary>
public sealed class AudioSourceCase
{
    public const string OBJECT_NAME = "[AUDIO SOURCE OBJECT]";

    public readonly AudioSource audioSource;
    public readonly GameObject gameObject;
    public AudioType audioType;
    public float clipVolume;

    public AudioSourceCase(float maxDistance, float spread, AnimationCurve? rolloffCurve)
    {
        gameObject = new GameObject(OBJECT_NAME) { IsHidden = true };
        GameObject.DontDestroyOnLoad(gameObject);
        audioSource = gameObject.AddComponent<AudioSource>();
        audioSource.MaxDistance = maxDistance;
        audioSource.Spread = spread;
        audioSource.RolloffCurve = rolloffCurve;
    }

    public bool IsPlaying => audioSource.IsPlaying;

    /// <summary>Starts <paramref name="clip"/> at the type's volume scaled by <paramref name="volumePercentage"/>; an absent clip plays nothing.</summary>
    public void Play(AudioClip? clip, float volumePercentage, AudioType type)
    {
        audioType = type;
        clipVolume = volumePercentage;
        audioSource.Clip = clip;
        audioSource.Volume = AudioController.GetVolume(type) * volumePercentage;
        audioSource.Play();
    }
}
