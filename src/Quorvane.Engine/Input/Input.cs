using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Per-frame input read from the host's source: pointer position, whether the press began or
/// ended in this frame, and keys. Sampled once at the start of each frame.
/// </summary>
public static class Input
{
    private const int KEY_COUNT = 32;
    private static readonly bool[] keysNow = new bool[KEY_COUNT];
    private static readonly bool[] keysBefore = new bool[KEY_COUNT];
    private static bool heldBefore;

    public static IInputSource Source { get; set; } = new ScriptedInputSource();

    public static Vector2 PointerPosition { get; private set; }

    public static bool PointerHeld { get; private set; }

    public static bool PointerPressedThisFrame => PointerHeld && !heldBefore;

    public static bool PointerReleasedThisFrame => !PointerHeld && heldBefore;

    public static bool IsKeyHeld(Key key) => keysNow[(int)key];

    public static bool IsKeyPressedThisFrame(Key key) => keysNow[(int)key] && !keysBefore[(int)key];

    internal static void Sample()
    {
        heldBefore = PointerHeld;
        PointerPosition = Source.PointerPosition;
        PointerHeld = Source.PointerHeld;
        Array.Copy(keysNow, keysBefore, KEY_COUNT);
        for (var i = 1; i < KEY_COUNT && i <= (int)Key.P; i++) keysNow[i] = Source.IsKeyHeld((Key)i);
    }

    internal static void Reset()
    {
        Source = new ScriptedInputSource();
        PointerPosition = default;
        PointerHeld = false;
        heldBefore = false;
        Array.Clear(keysNow);
        Array.Clear(keysBefore);
    }
}
