using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>
/// The scene the executable opens until the game's own scenes exist: a board of bevelled hex platforms, some
/// carrying a coloured tile with an arrow, seen by the main camera from above and behind the near edge.
/// </summary>
public static class DemoScene
{
    public const string NAME = "Demo";
    public const int COLUMNS = 9;
    public const int ROWS = 11;
    public const float CAMERA_FIELD_OF_VIEW = 40f;

    /// <summary>Where the camera sits relative to the board centre.</summary>
    public static Vector3 CameraOffset => new(0f, 18f, -11.2f);

    public static SceneDefinition Definition { get; } = new(NAME, Build);

    /// <summary>The centre of a cell's platform: flat-top hexes, odd columns shifted half a row up.</summary>
    public static Vector3 CellToWorld(int column, int row) =>
        new(0.75f * column, 0f, 0.8660254f * (row + (column % 2 == 1 ? 0.5f : 0f)));

    /// <summary>The middle of the board's bounds, where the camera looks.</summary>
    public static Vector3 BoardCentre => new(0.75f * (COLUMNS - 1) * 0.5f, 0f, 0.8660254f * (ROWS - 0.5f) * 0.5f);

    private static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = CAMERA_FIELD_OF_VIEW;
        camera.BackgroundColor = DemoPalette.Background;
        camera.Transform.Position = BoardCentre + CameraOffset;
        camera.Transform.LookAt(BoardCentre);
        new DemoBoardBuilder().Build(new GameObject("Board").Transform);
        DemoHud.Build();
    }
}
