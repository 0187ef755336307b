using Quorvane.Engine;

namespace Quorvane;

public static partial class AudioController
{
    public const string LISTENER_NAME = "[AUDIO LISTENER]";

    private static readonly Dictionary<AudioType, float> volumeDictionary = new();
    private static AudioSave? save;
    private static AudioListener? audioListener;

    /// <summary>Raised after every <see cref="SetVolume"/>.</summary>
    public static event AudioVolumeCallback? VolumeChanged;

    /// <summary>The current volume of <paramref name="type"/>; 1 when it has never been set.</summary>
    public static float GetVolume(AudioType type) => volumeDictionary.TryGetValue(type, out var volume) ? volume : 1f;

    /// <summary>Only an exact full volume counts as switched on.</summary>
    public static bool IsAudioTypeActive(AudioType type) => GetVolume(type) == 1f;

    /// <summary>Rescales what is playing of that type at once, stores the volume for the next save and tells listeners.</summary>
    public static void SetVolume(AudioType type, float volume)
    {
        if (audioSourcesPool != null)
        {
            foreach (var source in audioSourcesPool)
                if (source.audioType == type && source.IsPlaying) source.audioSource.Volume = source.clipVolume * volume;
        }
        volumeDictionary[type] = volume;
        SaveController.MarkAsSaveIsRequired();
        VolumeChanged?.Invoke(type, volume);
    }

    /// <summary>Creates the hidden listener at the origin, kept across scene changes, unless one exists.</summary>
    public static void CreateAudioListener()
    {
        if (audioListener != null && GameObject.IsAlive(audioListener.GameObject)) return;
        var listenerObject = new GameObject(LISTENER_NAME) { IsHidden = true };
        GameObject.DontDestroyOnLoad(listenerObject);
        audioListener = listenerObject.AddComponent<AudioListener>();
    }

    /// <summary>Moves the listener onto <paramref name="parent"/> at its local origin, so the ears follow it.</summary>
    public static Transform AttachAudioListener(Transform parent)
    {
        CreateAudioListener();
        var transform = audioListener!.Transform;
        transform.SetParent(parent, false);
        transform.LocalPosition = default;
        transform.LocalRotation = System.Numerics.Quaternion.Identity;
        return transform;
    }

    /// <summary>Takes the listener back to the scene root and keeps it across scene changes, so it outlives its last parent.</summary>
    public static void ResetAudioLisenerParent()
    {
        if (audioListener == null || !GameObject.IsAlive(audioListener.GameObject)) return;
        GameObject.DontDestroyOnLoad(audioListener.GameObject);
    }

    private static void LoadVolumes()
    {
        save = SaveController.GetSaveObject<AudioSave>(AudioSave.SAVE_KEY);
        volumeDictionary.Clear();
        if (save?.VolumeDatas == null) return;
        // A type listed twice keeps its last entry instead of failing the whole start; a volume that
        // is not a number is left out (full volume) and one out of range is brought into 0–1.
        foreach (var data in save.VolumeDatas)
            if (data != null && float.IsFinite(data.Volume)) volumeDictionary[data.AudioType] = Math.Clamp(data.Volume, 0f, 1f);
    }

    private static void UnloadVolumesAndListener()
    {
        volumeDictionary.Clear();
        save = null;
        VolumeChanged = null;
        if (audioListener != null && GameObject.IsAlive(audioListener.GameObject)) GameObject.Destroy(audioListener.GameObject);
        audioListener = null;
    }
}
