using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Sound entry point. The pooled sources are not built yet, so a play is dropped; the audio
/// service replaces <see cref="PlaySound"/> and fills <see cref="AudioClips"/> at start-up.
/// </summary>
public static class AudioController
{
    private static AudioClips audioClips = new();

    /// <summary>The named clips in use; an empty set until the service starts.</summary>
    public static AudioClips AudioClips => audioClips;

    public static void Init(AudioClips clips) => audioClips = clips;

    /// <summary>Plays a 2-D sound; an absent clip plays nothing. <paramref name="minDelay"/> is accepted and ignored.</summary>
    public static void PlaySound(AudioClip? clip, float volumePercentage = 1f, float pitch = 1f, float minDelay = 0f)
    {
    }

    public static void UnloadStatic() => audioClips = new AudioClips();
}
