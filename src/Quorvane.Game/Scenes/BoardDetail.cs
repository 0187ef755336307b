using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Draws the board's pieces in their cheap form (<see cref="BoardDetailMeshes"/>) while its cells are
/// smaller on screen than <see cref="BoardLook.LOW_DETAIL_CELL_PIXELS"/>, and in full otherwise. It
/// looks again every frame after the framing, so a resize or a new board chooses afresh; the meshes
/// are swapped only when the choice or the board changes.
/// </summary>
public sealed class BoardDetail : Component
{
    private LevelRepresentation? board;

    /// <summary>Whether the board is drawn in its cheap form.</summary>
    public bool IsLow { get; private set; }

    /// <summary>A cell's width in pixels (corner to corner) at the board's nearest row, where its cells are largest.</summary>
    public float CellPixels { get; private set; }

    protected override void LateUpdate()
    {
        var current = LevelController.LevelRepresentation;
        var camera = GetComponent<Camera>();
        if (current == null || camera == null || current.Platforms.Count == 0) return;
        CellPixels = CellWidthOnScreen(camera, current.LevelBounds);
        var low = CellPixels < BoardLook.LOW_DETAIL_CELL_PIXELS;
        if (ReferenceEquals(current, board) && low == IsLow) return;
        board = current;
        IsLow = low;
        Swap(current.LevelTransform, low);
    }

    private static float CellWidthOnScreen(Camera camera, BoardBounds bounds)
    {
        var nearRow = bounds.Center with { Z = bounds.Min.Z };
        var across = new Vector3(LevelRepresentation.HEX_RADIUS, 0f, 0f);
        var left = camera.WorldToScreenPoint(nearRow - across);
        var right = camera.WorldToScreenPoint(nearRow + across);
        return Vector2.Distance(new Vector2(left.X, left.Y), new Vector2(right.X, right.Y));
    }

    private static void Swap(Transform level, bool low)
    {
        var pairs = BoardDetailMeshes.Pairs();
        foreach (var renderer in level.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            foreach (var (full, cheap) in pairs)
            {
                var from = low ? full : cheap;
                if (!ReferenceEquals(renderer.Mesh, from)) continue;
                renderer.Mesh = low ? cheap : full;
                break;
            }
        }
    }
}
