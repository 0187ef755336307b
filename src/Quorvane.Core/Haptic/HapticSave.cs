namespace Quorvane;

/// <summary>The player's vibration switch; a fresh install has it on.</summary>
public sealed class HapticSave : ISaveObject
{
    public const string SAVE_KEY = "haptic";

    public bool IsActive = true;

    /// <summary>Nothing to copy: the switch writes the field when it changes.</summary>
    public void Flush()
    {
    }
}
