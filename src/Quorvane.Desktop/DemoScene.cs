using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>The scene the executable opens until the game's own scenes can be drawn: a turning ring of six cells.</summary>
public static class DemoScene
{
    public const string NAME = "Demo";
    public const int CELL_COUNT = 6;
    public const float RING_RADIUS = 1.6f;
    public const int PLATFORM_COUNT = 3;
    public const float PLATFORM_SPACING = 2f;

    public static SceneDefinition Definition { get; } = new(NAME, Build);

    private static void Build(Scene scene)
    {
        var board = new GameObject("Board");
        board.AddComponent<DemoSpinBehavior>();
        for (var i = 0; i < CELL_COUNT; i++)
        {
            var cell = new GameObject("Cell " + i);
            cell.Transform.SetParent(board.Transform);
            var angle = MathF.Tau * i / CELL_COUNT;
            cell.Transform.LocalPosition = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * RING_RADIUS;
        }
        BuildPlatforms();
        DemoHud.Build();
    }

    // Pickable platforms seen by a camera looking down at the board: what the board builder gives each platform.
    private static void BuildPlatforms()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.Transform.Position = new Vector3(0f, 7f, -7f);
        camera.Transform.EulerAngles = new Vector3(45f, 0f, 0f);
        var platforms = new GameObject("Platforms");
        for (var x = 0; x < PLATFORM_COUNT; x++)
        {
            var platform = new GameObject($"Platform {x}");
            platform.Transform.SetParent(platforms.Transform);
            platform.Transform.LocalPosition = new Vector3((x - (PLATFORM_COUNT - 1) * 0.5f) * PLATFORM_SPACING, 0f, 0f);
            var cell = platform.AddComponent<DemoCell>();
            cell.X = x;
            cell.Y = 0;
            var collider = platform.AddComponent<CylinderCollider>();
            collider.Radius = 0.9f;
            collider.Height = 0.3f;
        }
    }
}
