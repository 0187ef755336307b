namespace Quorvane;

/// <summary>Remembers whether an object kind has been announced to the player; set once, never reset by play.</summary>
public sealed class LevelInteractableSave : ISaveObject
{
    public bool IsAnnounced;

    public void Flush()
    {
    }
}
