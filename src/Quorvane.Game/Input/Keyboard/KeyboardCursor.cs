using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The board's keyboard cursor: the arrows move it over the cells, Enter or Space taps the cell under
/// it exactly as a click there would (refused where a click would be: input off, a pop-up open, a
/// screen over the board). It hides while the mouse moves and comes back, where it was, with the next
/// arrow; a Tab hands the keys to the focused button until an arrow takes them back.
/// </summary>
public sealed class KeyboardCursor : Component
{
    // About where a tile's top face lies above the cell's centre.
    private const float TILE_TOP = 0.2f;

    private readonly Key[] arrows = [Key.Left, Key.Right, Key.Up, Key.Down];

    /// <summary>The halo and the bright line drawn round the cell.</summary>
    public RectTransform? view;

    private readonly PointerWatch pointer = new();
    private Vector2Int cell;
    private bool shown;
    private LevelRepresentation? board;

    /// <summary>True while the cursor shows on the board.</summary>
    public bool IsShown => shown && view != null && view.GameObject.ActiveSelf;

    /// <summary>The cell under the cursor.</summary>
    public Vector2Int Cell => cell;

    protected override void Update()
    {
        if (pointer.Moved() || Input.IsKeyPressedThisFrame(Key.Tab)) shown = false;
        var current = LevelController.IsLevelLoaded ? LevelController.LevelRepresentation : null;
        if (!ReferenceEquals(current, board))
        {
            board = current;
            shown = false;
            cell = board != null && BoardCursorMoves.Start(board) is { } start ? start : default;
        }
        if (board != null)
        {
            ReadArrows(board);
            if (shown && IsTapPressed() && !IsButtonFocused()) TapCell(board);
        }
        Place();
    }

    private void ReadArrows(LevelRepresentation level)
    {
        foreach (var arrow in arrows)
        {
            if (!Input.IsKeyPressedThisFrame(arrow)) continue;
            // The first arrow after the mouse or a Tab only brings the cursor back where it was.
            if (shown && level.PlatformsGrid.Has(cell.X, cell.Y)) cell = BoardCursorMoves.Next(level.PlatformsGrid, cell, arrow);
            else if (!level.PlatformsGrid.Has(cell.X, cell.Y) && BoardCursorMoves.Start(level) is { } start) cell = start;
            shown = true;
            if (EventSystem.Current != null) EventSystem.Current.Focused = null;
        }
    }

    private void TapCell(LevelRepresentation level)
    {
        var platform = level.PlatformsGrid.Get(cell.X, cell.Y);
        var camera = Camera.Main;
        if (platform == null || camera == null) return;
        var world = level.IndexToWorld(cell.Y, cell.X);
        var screen = camera.WorldToScreenPoint(world);
        if (!RaycastController.TakesTapsAt(new Vector2(screen.X, screen.Y))) return;
        RaycastController.Tap(platform, world);
    }

    // Over the cell's middle at the height of a tile's top, as wide as the cell appears on screen.
    private void Place()
    {
        if (view == null) return;
        var camera = Camera.Main;
        var visible = shown && board != null && camera != null && board.PlatformsGrid.Has(cell.X, cell.Y);
        if (view.GameObject.ActiveSelf != visible) view.GameObject.SetActive(visible);
        if (!visible || view.Parent is not RectTransform parent) return;
        var centre = CellPoint(board!, cell, 0f);
        var edge = CellPoint(board!, cell, LevelRepresentation.HEX_RADIUS);
        var middle = parent.ScreenToLocal(ToScreen(camera!, centre));
        var radius = Vector2.Distance(middle, parent.ScreenToLocal(ToScreen(camera!, edge)));
        view.AnchoredPosition = middle;
        view.SizeDelta = new Vector2(radius, radius) * KeyboardCursorBuilder.SIZE_PER_RADIUS;
    }

    // A world point on the cell's tile top, <paramref name="right"/> to the right of its middle.
    private static Vector3 CellPoint(LevelRepresentation level, Vector2Int at, float right) =>
        level.LevelTransform.TransformPoint(LevelRepresentation.CellPoint(at.X, at.Y, LevelRepresentation.HEX_RADIUS, TILE_TOP) + new Vector3(right, 0f, 0f));

    private static Vector2 ToScreen(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private static bool IsTapPressed() => Input.IsKeyPressedThisFrame(Key.Enter) || Input.IsKeyPressedThisFrame(Key.Space);

    // Enter and Space belong to a focused button the keys can reach.
    private static bool IsButtonFocused() =>
        EventSystem.Current is { Focused: { } focused } events && events.IsReachable(focused);
}
