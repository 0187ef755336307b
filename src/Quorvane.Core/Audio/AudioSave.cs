namespace Quorvane;

/// <summary>The saved volumes; a new record has no array, so every type reads as full volume.</summary>
public sealed class AudioSave : ISaveObject
{
    public const string SAVE_KEY = "audio";

    public VolumeData[]? VolumeDatas;

    /// <summary>One entry per audio type in value order, holding the controller's current volume.</summary>
    public void Flush()
    {
        var types = Enum.GetValues<AudioType>();
        var datas = new VolumeData[types.Length];
        for (var i = 0; i < types.Length; i++) datas[i] = new VolumeData(types[i], AudioController.GetVolume(types[i]));
        VolumeDatas = datas;
    }
}
