namespace Quorvane;

/// <summary>The two volume channels the player can switch: music and sound effects.</summary>
public enum AudioType
{
    Music = 0,
    Sound = 1,
}
