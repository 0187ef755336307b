using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Plays one level with the game's own code on a headless host: the real level controller builds
/// the board, a tap is <see cref="LevelController.OnObjectClicked"/> on a cell, and frames run until
/// the board is at rest again, so every rule (trips, effects, objects, end of level) is the game's.
/// The host's frame step may be raised to go faster; a trip's steps wait for their own slides.
/// </summary>
internal sealed class LevelPlayer
{
    /// <summary>Frames after which a board that will not come to rest is reported as a fault.</summary>
    public const int MAX_SETTLE_FRAMES = 20_000;

    private static HeadlessHost? schedulerHost;

    private readonly HeadlessHost host;
    private readonly GameObject holder;
    private readonly LevelController controller;
    private readonly Dictionary<LevelTileBehavior, int> spawnRank = new();
    private int restingRoutines;
    private int restingTweens;

    public LevelPlayer(HeadlessHost host, LevelData level, PlayTemplates templates)
    {
        this.host = host;
        Level = level;
        EnsureScheduler(host);
        // A raised frame step only speeds play up if the engine lets a frame last that long.
        if (host.FrameStep > Time.MaximumDeltaTime) Time.MaximumDeltaTime = host.FrameStep;
        if (Camera.Main == null) CreateCamera();
        var database = new LevelDatabase(new SeededUniformRandom(0))
        {
            levels = [level],
            interactableObjects = templates.Objects,
            effects = templates.Effects,
        };
        holder = new GameObject("[Level Player]");
        controller = holder.AddComponent<LevelController>();
        controller.visualsData = templates.Visuals;
        // Init builds the session's level; the session starts at displayed level 0, the only one here.
        ActiveSession.Current.SetLevelIndex(0);
        Begin(() => controller.Init(database));
    }

    public LevelData Level { get; }

    public LevelRepresentation Board => LevelController.LevelRepresentation!;

    public int MovesLeft => LevelController.MovesCount;

    /// <summary>The level has ended with no tile left.</summary>
    public bool IsWon => IsOver && Board.Tiles.Count == 0;

    /// <summary>The level has ended, won or lost (a build starts it afresh).</summary>
    public bool IsOver => LevelController.HasLevelEnded;

    public string StateKey => PlayStateKey.Build(Board, spawnRank, MovesLeft);

    /// <summary>Throws the current board away and builds the level afresh.</summary>
    public void Restart()
    {
        var old = LevelController.LevelRepresentation;
        if (old != null) GameObject.DestroyImmediate(old.LevelTransform.GameObject);
        Begin(() => controller.LoadLevel(0, 0, false));
    }

    /// <summary>Removes the board and the controller's object; the level controller keeps its class-wide state.</summary>
    public void Release()
    {
        var board = LevelController.LevelRepresentation;
        if (board != null) GameObject.DestroyImmediate(board.LevelTransform.GameObject);
        GameObject.DestroyImmediate(holder);
    }

    /// <summary>Taps a cell as the platform there would, then waits until nothing on the board moves.</summary>
    public void Tap(Vector2Int cell)
    {
        LevelController.OnObjectClicked(cell);
        Settle();
    }

    /// <summary>
    /// The cells worth tapping: tiles that accept a tap and objects that do something when tapped, on cells
    /// with a platform, since a player's tap reaches a cell only through its platform.
    /// </summary>
    public void CollectTaps(List<Vector2Int> cells)
    {
        var board = Board;
        foreach (var tile in board.Tiles)
        {
            var cell = tile.MatrixPosition;
            if (ReferenceEquals(board.TilesGrid.Get(cell.X, cell.Y), tile) && tile.CanBeClicked() && board.PlatformsGrid.Has(cell.X, cell.Y)) cells.Add(cell);
        }
        foreach (var item in board.Interactables)
        {
            var cell = item.Position;
            if (TapsDoSomething(item) && !board.TilesGrid.Has(cell.X, cell.Y) && board.PlatformsGrid.Has(cell.X, cell.Y)) cells.Add(cell);
        }
    }

    /// <summary>Runs frames until no tile moves and no routine or tween started since the load is still running.</summary>
    public void Settle()
    {
        for (var frame = 0; frame < MAX_SETTLE_FRAMES; frame++)
        {
            if (IsAtRest()) return;
            host.Step(host.FrameStep);
        }
        throw new InvalidOperationException($"The board did not come to rest within {MAX_SETTLE_FRAMES} frames.");
    }

    private bool IsAtRest() =>
        !LevelController.IsAnyTileMoving() && Routines.RunningCount <= restingRoutines && RunningTweens() <= restingTweens;

    private void Begin(Action load)
    {
        RaycastController.Init();
        load();
        // What runs right after the build (arrow cycles and the like) runs for as long as the level does.
        restingRoutines = Routines.RunningCount;
        restingTweens = RunningTweens();
        spawnRank.Clear();
        var tiles = Board.Tiles;
        for (var i = 0; i < tiles.Count; i++) spawnRank[tiles[i]] = i;
    }

    private static int RunningTweens()
    {
        var total = 0;
        foreach (var method in (UpdateMethod[])[UpdateMethod.Update, UpdateMethod.FixedUpdate, UpdateMethod.LateUpdate])
            total += Tween.GetHolder(method)?.TweensCount ?? 0;
        return total;
    }

    public static bool TapsDoSomething(InteractableObjectBehavior item) =>
        item.GetType().GetMethod(nameof(InteractableObjectBehavior.OnClicked))!.DeclaringType != typeof(InteractableObjectBehavior);

    // A scheduler left by an earlier host no longer ticks: every host gets its own.
    private static void EnsureScheduler(HeadlessHost host)
    {
        if (Tween.Instance != null && ReferenceEquals(schedulerHost, host)) return;
        Tween.Create();
        schedulerHost = host;
    }

    private static void CreateCamera()
    {
        var view = new GameObject("Main Camera");
        view.AddComponent<Camera>().IsMain = true;
        view.AddComponent<CameraController>();
    }
}
