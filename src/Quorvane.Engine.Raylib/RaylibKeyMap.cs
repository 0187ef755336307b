using Raylib_cs;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// Maps the engine's keys onto Raylib's keyboard codes. A key may have a second code that means the
/// same to a player (the right Shift, the keypad's Enter and digits); both read as the one key.
/// </summary>
public static class RaylibKeyMap
{
    private static readonly Key[] byRaylibCode = BuildReverse();

    /// <summary>The Raylib code of <paramref name="key"/>; <see cref="KeyboardKey.Null"/> for keys with none.</summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Space => KeyboardKey.Space,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.F11 => KeyboardKey.F11,
        Key.F12 => KeyboardKey.F12,
        Key.R => KeyboardKey.R,
        Key.M => KeyboardKey.M,
        Key.P => KeyboardKey.P,
        Key.Shift => KeyboardKey.LeftShift,
        Key.Digit1 => KeyboardKey.One,
        Key.Digit2 => KeyboardKey.Two,
        Key.Digit3 => KeyboardKey.Three,
        _ => KeyboardKey.Null,
    };

    /// <summary>The second Raylib code that also reads as <paramref name="key"/>; <see cref="KeyboardKey.Null"/> for most keys.</summary>
    public static KeyboardKey AlternateOf(Key key) => key switch
    {
        Key.Enter => KeyboardKey.KpEnter,
        Key.Shift => KeyboardKey.RightShift,
        Key.Digit1 => KeyboardKey.Kp1,
        Key.Digit2 => KeyboardKey.Kp2,
        Key.Digit3 => KeyboardKey.Kp3,
        _ => KeyboardKey.Null,
    };

    /// <summary>The engine key whose Raylib code is <paramref name="code"/>; <see cref="Key.None"/> for codes the game does not use.</summary>
    public static Key FromRaylib(KeyboardKey code) => (uint)code < (uint)byRaylibCode.Length ? byRaylibCode[(int)code] : Key.None;

    private static Key[] BuildReverse()
    {
        var keys = Enum.GetValues<Key>();
        var table = new Key[keys.Max(key => Math.Max((int)ToRaylib(key), (int)AlternateOf(key))) + 1];
        foreach (var key in keys)
        {
            table[(int)ToRaylib(key)] = key;
            table[(int)AlternateOf(key)] = key;
        }
        table[(int)KeyboardKey.Null] = Key.None;
        return table;
    }
}
