namespace Quorvane.Engine.Raylib;

/// <summary>
/// Presses and releases of the primary pointer button in the order the display saw them, however
/// close together: unlike the window's once-a-frame button state, a press released within a frame is here.
/// </summary>
internal interface IButtonEventFeed : IDisposable
{
    /// <summary>Takes the next event since the last call; false when none is waiting.</summary>
    bool TryTake(out bool pressed);
}
