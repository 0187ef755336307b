namespace Quorvane.Engine;

/// <summary>
/// Raw pointer and keyboard, read once at the start of every frame. Presses are reported as events
/// since the last read as well as held states, so one that is over before the frame starts still counts.
/// </summary>
public interface IInputSource
{
    /// <summary>The pointer now; the presses it counts are taken, so the next reading counts only newer ones.</summary>
    PointerReading ReadPointer();

    bool IsKeyHeld(Key key);

    /// <summary>Takes the next key press since the last frame, even one already released; false when none is left.</summary>
    bool TryTakeKeyPress(out Key key);
}
