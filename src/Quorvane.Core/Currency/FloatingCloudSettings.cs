using Quorvane.Engine;

namespace Quorvane;

/// <summary>One kind of flying icon: its name (the key callers spawn it by), its element and its sounds.</summary>
[Serializable]
public sealed class FloatingCloudSettings
{
    /// <summary>How far from the source the elements scatter before they fly to the target, in canvas units.</summary>
    public const float DEFAULT_RADIUS = 200f;

    public string name = "";

    /// <summary>Builds one flying element.</summary>
    public ObjectTemplate? prefab;

    public float radius = DEFAULT_RADIUS;
    public AudioClip? appearAudioClip;
    public AudioClip? collectAudioClip;

    public FloatingCloudSettings()
    {
    }

    public FloatingCloudSettings(string name, ObjectTemplate prefab, AudioClip? appearAudioClip, AudioClip? collectAudioClip)
    {
        this.name = name;
        this.prefab = prefab;
        this.appearAudioClip = appearAudioClip;
        this.collectAudioClip = collectAudioClip;
    }
}
