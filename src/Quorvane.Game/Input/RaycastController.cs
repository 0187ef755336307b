using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Turns a fresh press into a pick on the board, and holds the one switch that turns tap input
/// on and off for the whole game scene.
/// </summary>
[StaticUnload]
public class RaycastController : Component
{
    private static bool isActive;

    /// <summary>Tap input is on.</summary>
    public static bool IsActive
    {
        get => isActive;
        set => isActive = value;
    }

    /// <summary>Raised whenever input is switched on by <see cref="Enable"/>.</summary>
    public static event SimpleCallback? OnInputActivated;

    /// <summary>Raised for every accepted tap that hits a clickable object, before the tap is handled.</summary>
    public static event SimpleCallback? OnObjectTouched;

    public static void Init() => isActive = true;

    public static void Enable()
    {
        isActive = true;
        OnInputActivated?.Invoke();
    }

    public static void Disable() => isActive = false;

    public static void UnloadStatic()
    {
        isActive = false;
        OnInputActivated = null;
        OnObjectTouched = null;
    }

    protected static void RaiseObjectTouched() => OnObjectTouched?.Invoke();
}
