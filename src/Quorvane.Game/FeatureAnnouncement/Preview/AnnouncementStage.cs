using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds the little board an announcement's picture is drawn from, out of the board's own
/// templates: platforms, coloured tiles with their effects and the objects, placed on the hex grid
/// as a level places them, and a camera framing them as the game camera frames a board, drawing into
/// the picture's texture. Everything is kept still and on the offscreen layer, and no rule component
/// runs, so the board being played is never touched.
/// </summary>
public static class AnnouncementStage
{
    public const string NAME = "Announcement Stage";

    /// <summary>The game camera's view of a board, a little closer, since a few cells fill the picture.</summary>
    public const float FIELD_OF_VIEW = 30f;

    /// <summary>Below the board's space, so nothing of the stage is ever near the board being played.</summary>
    public static readonly Vector3 StageOrigin = new(0f, -60f, 0f);

    /// <summary>Behind the little board: the inset's navy, see-through so the pop-up's glow shows round the cells.</summary>
    public static readonly Color Backdrop = Color.FromHex("#2E3566").WithAlpha(0f);

    /// <summary>A stage template for <paramref name="cells"/>, drawing into <paramref name="target"/>.</summary>
    public static Func<Transform, GameObject> Template(StageCell[] cells, RenderTexture target) => parent => Build(parent, cells, target);

    public static GameObject Build(Transform parent, IReadOnlyList<StageCell> cells, RenderTexture target)
    {
        var root = new GameObject(NAME);
        root.Transform.SetParent(parent, worldPositionStays: false);
        root.Transform.Position = StageOrigin;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var colors = TilePalette.CreateColors();
        foreach (var cell in cells)
        {
            var point = LevelRepresentation.CellPoint(cell.Column, cell.Row, LevelRepresentation.HEX_RADIUS, LevelRepresentation.TILE_Y_POSITION);
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
            Place(GameTemplates.Platform(root.Transform), point with { Y = LevelRepresentation.PLATFORM_Y_POSITION });
            if (cell.Tile is { } color) PlaceTile(root.Transform, cell, colors[(int)color], point);
            else if (InteractableObjectTemplates.Template(cell.Object) is { } template) StagePose.Object(Place(template(root.Transform), point), cell.Direction);
        }
        AddCamera(root.Transform, root.Transform.TransformPoint((min + max) / 2f), max - min, target);
        KeepStill(root);
        return root;
    }

    private static void PlaceTile(Transform parent, StageCell cell, TileColorData color, Vector3 point)
    {
        var tile = Place(GameTemplates.Tile(parent), point).GetComponent<LevelTileBehavior>()!;
        tile.Init(new Vector2Int(cell.Column, cell.Row), cell.Direction);
        tile.SetColor(color);
        if (cell.Effect is not { } effect || EffectTemplates.Template(effect.type) is not { } template) return;
        var copy = template(tile.Transform);
        StagePose.Effect(tile, copy, effect);
    }

    private static GameObject Place(GameObject copy, Vector3 localPoint)
    {
        copy.Transform.LocalPosition = localPoint;
        return copy;
    }

    private static void AddCamera(Transform parent, Vector3 centre, Vector3 size, RenderTexture target)
    {
        var holder = new GameObject("Preview Camera");
        holder.Transform.SetParent(parent, worldPositionStays: false);
        var camera = holder.AddComponent<Camera>();
        camera.TargetTexture = target;
        camera.CullingMask = 1 << Layers.OFFSCREEN;
        camera.FieldOfView = FIELD_OF_VIEW;
        camera.BackgroundColor = Backdrop;
        var framing = holder.AddComponent<CameraController>();
        framing.defaultXOffset = 0.45f;
        framing.defaultYOffset = 0.62f;
        framing.Reposition(centre, size);
        holder.AddComponent<StageSway>().Init(centre);
    }

    // Only the looks stay: rule components off, colliders gone, and everything on the offscreen layer.
    private static void KeepStill(GameObject root)
    {
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (component is MeshRenderer or TextMesh or Camera or StageSway) continue;
            if (component is Collider) GameObject.Destroy(component);
            else component.Enabled = false;
        }
        SetLayer(root.Transform);
    }

    private static void SetLayer(Transform node)
    {
        node.GameObject.Layer = Layers.OFFSCREEN;
        for (var i = 0; i < node.ChildCount; i++) SetLayer(node.GetChild(i));
    }
}
