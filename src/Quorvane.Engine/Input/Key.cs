namespace Quorvane.Engine;

/// <summary>Keys the program reacts to; back ends map their own codes onto these.</summary>
public enum Key
{
    None = 0,
    Escape,
    Enter,
    Space,
    Tab,
    Backspace,
    Up,
    Down,
    Left,
    Right,
    F11,
    F12,
    R,
    M,
    P,
    Shift,
    Digit1,
    Digit2,
    Digit3,
}
