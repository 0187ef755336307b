namespace Quorvane;

/// <summary>What an input action reads from the engine's input each frame.</summary>
public enum InputActionBinding
{
    /// <summary>The pointer position in screen pixels (a 2-D value).</summary>
    PointerPosition = 0,

    /// <summary>The pointer's press (a button).</summary>
    PointerPress = 1,
}
