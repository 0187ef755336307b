namespace Quorvane;

/// <summary>A named vibration pattern, registered with the back end once and played by its ID.</summary>
public sealed class HapticPattern
{
    public HapticPattern(string id, HapticEvent[] pattern)
    {
        ID = id;
        Pattern = pattern;
    }

    public string ID { get; }

    public HapticEvent[] Pattern { get; }
}
