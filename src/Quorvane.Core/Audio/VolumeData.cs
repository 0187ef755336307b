namespace Quorvane;

/// <summary>One saved volume: the audio type and its level.</summary>
public sealed class VolumeData
{
    public AudioType AudioType;

    public float Volume;

    public VolumeData()
    {
    }

    public VolumeData(AudioType audioType, float volume)
    {
        AudioType = audioType;
        Volume = volume;
    }
}
