using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

/// <summary>
/// A game scene in miniature on a headless host: the tween scheduler, tap input on and a level
/// controller that builds the given level through its own Init, as the game scene does.
/// </summary>
internal sealed class PlayFixture : IDisposable
{
    public const int FRAMES_PER_FORWARD_STEP = 36;
    public const int FRAMES_PER_RETURN_STEP = 18;

    public PlayFixture(LevelData level, LevelDatabase? database = null, Action<GameObject>? addToScene = null, Action? beforeInit = null)
    {
        Host = new HeadlessHost();
        Tween.Create();
        RaycastController.Init();
        addToScene?.Invoke(new GameObject("Main Camera"));
        database ??= BoardFixture.Database();
        database.levels = [level];
        Controller = new GameObject("Level Controller").AddComponent<LevelController>();
        Controller.visualsData = BoardTemplates.CreateVisualsData();
        beforeInit?.Invoke();
        Controller.Init(database);
    }

    public HeadlessHost Host { get; }

    public LevelController Controller { get; }

    public LevelRepresentation Board => LevelController.LevelRepresentation!;

    public LevelTileBehavior Tile(int x, int y) => Board.TilesGrid.Get(x, y)!;

    public void Tap(int x, int y) => LevelController.OnObjectClicked(new Vector2Int(x, y));

    /// <summary>Runs frames until no tile travels any more (bounded, so a stuck trip fails the test).</summary>
    public void RunUntilStill() => Host.RunUntil(() => !LevelController.IsAnyTileMoving(), 1200, "the tiles to come to rest");

    public bool IsAt(LevelTileBehavior tile, int x, int y) =>
        Vector3.Distance(tile.Transform.LocalPosition, Board.GetPosition(new Vector2Int(x, y))) < 1e-3f;

    public void Dispose() => Host.Dispose();
}
