using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Turns a fresh press into a pick on the board, and holds the one switch that turns tap input
/// on and off for the whole game scene.
/// </summary>
public class RaycastController : Component
{
    private const string LOG_PREFIX = "[Raycast Controller]: ";

    private static bool isActive;
    private static int pickedFrame = -1;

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

    public static void Init()
    {
        isActive = true;
        pickedFrame = -1;
    }

    public static void Enable()
    {
        isActive = true;
        OnInputActivated?.Invoke();
    }

    public static void Disable() => isActive = false;

    public static void UnloadStatic()
    {
        isActive = false;
        pickedFrame = -1;
        OnInputActivated = null;
        OnObjectTouched = null;
    }

    protected static void RaiseObjectTouched() => OnObjectTouched?.Invoke();

    // After every Update, so the input controller has read this frame's pointer whatever the update order.
    protected override void LateUpdate() => Pick();

    /// <summary>
    /// At most one pick a frame, however many controllers there are, and only for a press that began
    /// this frame. Taps on a pop-up or on any UI graphic stay with the UI. Only the first collider along
    /// the ray counts: an object in front of a platform without a clickable swallows the tap.
    /// </summary>
    private static void Pick()
    {
        // The pick is class-wide: a second controller in the scene must not tap the board twice.
        if (pickedFrame == Time.FrameCount) return;
        pickedFrame = Time.FrameCount;
        if (!isActive) return;
        var click = InputController.ClickAction;
        if (click == null || !click.WasPressedThisFrame()) return;
        if (!TakesTapsAt(InputController.MousePosition)) return;
        var camera = Camera.Main;
        if (camera == null)
        {
            Log.Warning($"{LOG_PREFIX}No main camera to pick through.");
            return;
        }
        var ray = camera.ScreenPointToRay(InputController.MousePosition);
        if (!Physics.Raycast(ray, out var hit)) return;
        var clickable = hit.GameObject.GetComponentInParent<IClickableObject>();
        if (clickable == null) return;

        Tap(clickable, hit.Point);
    }

    /// <summary>True when a tap at <paramref name="screenPoint"/> would reach the board: input on, no pop-up open, no UI graphic there.</summary>
    public static bool TakesTapsAt(Vector2 screenPoint) =>
        isActive && !UIController.IsPopupOpened && !EventSystem.IsScreenPointOverUI(screenPoint);

    /// <summary>A tap that reached <paramref name="clickable"/> at <paramref name="point"/>: the selected power-up takes it, else the object does.</summary>
    public static void Tap(IClickableObject clickable, Vector3 point)
    {
        RaiseObjectTouched();
        if (PUController.SelectedPU != null) PUController.ApplyToElement(clickable, point);
        else clickable.OnObjectClicked();
    }
}
