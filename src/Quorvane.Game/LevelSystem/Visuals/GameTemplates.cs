using System.Numerics;
using Quorvane.Engine;
using static Quorvane.BoardLook;

namespace Quorvane;

/// <summary>
/// The drawn board templates a game scene hands to the board. They carry the same rule components
/// as <see cref="BoardTemplates"/>, with meshes, materials, the tile's look and step animations and
/// the platform's pick collider added. Only platforms have colliders: a tap on a tile or an object
/// goes through to the platform of its cell.
/// </summary>
public static class GameTemplates
{
    public const string TILE_PIVOT = "Pivot";
    public const string TILE_MODEL = "Model";
    public const string TILE_BODY = "Body";
    public const string TILE_ARROW = "Arrow";
    public const string TILE_ARROW_OUTLINE = "Outline";

    /// <summary>The drawn tile look: drawn platform and tile templates and the designed palette.</summary>
    public static TilesVisualsData CreateVisualsData() => new()
    {
        tilePlatformPrefab = Platform,
        tileGamePrefab = Tile,
        colors = TilePalette.CreateColors(),
    };

    public static GameObject Platform(Transform parent) => Platform<PlatformBehavior>(parent);

    /// <summary>
    /// A platform carrying <typeparamref name="T"/>. The renderer and collider are on the platform's own
    /// object and exist before the behaviour wakes, so it can read its resting colour from them.
    /// </summary>
    public static GameObject Platform<T>(Transform parent) where T : PlatformBehavior, new()
    {
        var platform = Root("Platform", parent);
        platform.Layer = PhysicsHelper.LAYER_GROUND;
        var mesh = BoardDetailMeshes.Platform;
        AddRenderer(platform, mesh, BoardMaterials.Platform);
        platform.AddComponent<MeshCollider>().Mesh = mesh;
        platform.AddComponent<T>();
        return platform;
    }

    /// <summary>
    /// A tile: the object the board slides and turns, holding a model whose pivot is the body's bottom
    /// (what the step animations squash about), with the body and an outlined arrow along +Z on top.
    /// </summary>
    public static GameObject Tile(Transform parent)
    {
        var tile = Root("Tile", parent);
        // The pivot places the model; the model itself rests at zero so the clips' keys are plain offsets and scales.
        var pivot = Child(TILE_PIVOT, tile.Transform, TILE_PIVOT_Y);
        var model = Child(TILE_MODEL, pivot.Transform, 0f);
        var animator = model.AddComponent<AnimationPlayer>();
        TileStepClips.AddStates(animator);

        var body = Child(TILE_BODY, model.Transform, TILE_HEIGHT / 2f);
        var bodyRenderer = AddRenderer(body, BoardDetailMeshes.TileBody, BoardMaterials.TileBody);

        var arrow = Child(TILE_ARROW, model.Transform, TILE_HEIGHT);
        var outline = Child(TILE_ARROW_OUTLINE, arrow.Transform, OUTLINE_THICKNESS / 2f + 0.002f);
        Flat(AddRenderer(outline, BoardDetailMeshes.ArrowOutline, BoardMaterials.ArrowOutline));
        // Sunk a little into the outline so no seam opens between them at grazing angles.
        var face = Child("Face", arrow.Transform, OUTLINE_THICKNESS + ARROW_THICKNESS / 2f - 0.005f);
        Flat(AddRenderer(face, BoardDetailMeshes.Arrow, BoardMaterials.Arrow));

        var visuals = tile.AddComponent<BasicTileVisuals>();
        visuals.meshRenderer = bodyRenderer;
        visuals.arrowTransform = arrow.Transform;
        tile.AddComponent<AnimatorTileMovement>().animator = animator;
        tile.AddComponent<LevelTileBehavior>();
        return tile;
    }

    /// <summary>A flat light disc with a dark stud on the dark floor: the cell a sliding tile comes to rest on, drawn under the tile.</summary>
    public static GameObject Stopper(Transform parent)
    {
        var stopper = Root("Stopper", parent);
        var pad = Child("Pad", stopper.Transform, PLATFORM_TOP + STOPPER_HEIGHT / 2f);
        AddRenderer(pad, MeshFactory.Cylinder(STOPPER_RADIUS, STOPPER_HEIGHT, STOPPER_SEGMENTS), BoardMaterials.Stopper);
        var cap = Child("Cap", stopper.Transform, PLATFORM_TOP + STOPPER_CAP_HEIGHT / 2f);
        AddRenderer(cap, MeshFactory.Cylinder(STOPPER_CAP_RADIUS, STOPPER_CAP_HEIGHT, STOPPER_SEGMENTS), BoardMaterials.StopperCap);
        stopper.AddComponent<StopperInteractableObjectBehavior>();
        return stopper;
    }

    private static GameObject Root(string name, Transform parent)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.SetParent(parent, worldPositionStays: false);
        return gameObject;
    }

    private static GameObject Child(string name, Transform parent, float localY)
    {
        var child = Root(name, parent);
        child.Transform.LocalPosition = new Vector3(0f, localY, 0f);
        return child;
    }

    private static MeshRenderer AddRenderer(GameObject gameObject, Mesh mesh, Material material)
    {
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    // The arrow is a flat sign: unshaded, so it has the same brightness on every tile and at every turn.
    private static void Flat(MeshRenderer renderer)
    {
        renderer.ReceiveShading = false;
        renderer.CastShadows = false;
    }
}
