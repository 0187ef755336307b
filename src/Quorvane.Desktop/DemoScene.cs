using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>The scene the executable opens until the game's own scenes can be drawn: a turning ring of six cells.</summary>
public static class DemoScene
{
    public const string NAME = "Demo";
    public const int CELL_COUNT = 6;
    public const float RING_RADIUS = 1.6f;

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
    }
}
