namespace Quorvane;

/// <summary>Remembers whether an effect kind has been announced to the player.</summary>
public sealed class LevelTileEffectSave : ISaveObject
{
    public bool IsAnnounced;

    public void Flush()
    {
    }
}
