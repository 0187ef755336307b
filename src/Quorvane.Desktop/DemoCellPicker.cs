using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>
/// Turns a fresh press that is not on the UI into a ray from the main camera; a hit on a collider
/// at or below a <see cref="DemoCell"/> logs and shows that cell.
/// </summary>
public sealed class DemoCellPicker : Component
{
    /// <summary>Where the picked cell is shown; may be null.</summary>
    public Text? Status { get; set; }

    protected override void Update()
    {
        if (!Input.PointerPressedThisFrame || EventSystem.IsPointerOverUI()) return;
        var camera = Camera.Main;
        if (camera == null) return;
        if (!Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit)) return;
        var cell = hit.Collider.GameObject.GetComponentInParent<DemoCell>();
        if (cell == null) return;
        var message = $"Clicked cell ({cell.X}, {cell.Y})";
        Log.Info(message);
        if (Status != null) Status.Value = message;
    }
}
