using System.Numerics;
using Quorvane.Engine;
using Quorvane.Tests.LevelSystem;

namespace Quorvane.Tests.Input;

/// <summary>
/// A headless game scene for picking: a board built from the drawn templates, a camera framing it
/// from the game's usual angle, the input and raycast controllers, and a page controller with one
/// empty pop-up. Platforms record the taps
/// that reach them, so the tests see which cell a tap landed on.
/// </summary>
internal sealed class PickingScene : IDisposable
{
    // The game camera's angle: up and behind the board.
    private static readonly Vector3 cameraOffset = new(0f, 18f, -11.2f);

    public PickingScene(params string[] rows)
    {
        Host = new HeadlessHost();
        var database = new LevelDatabase(new SeededUniformRandom(1)) { interactableObjects = InteractableObjectTemplates.CreateRecords() };
        var visuals = GameTemplates.CreateVisualsData();
        visuals.tilePlatformPrefab = GameTemplates.Platform<RecordingPlatform>;
        Board = new LevelRepresentation(BoardFixture.Level(rows), new LevelBoardContext(database, visuals));
        Board.SpawnLevel();
        Camera = FrameBoard();

        var game = new GameObject("Game");
        game.AddComponent<InputController>();
        game.AddComponent<RaycastController>();
        RaycastController.Init();
        var ui = UIControllerBuilder.Create();
        UIPageBuilder.Create<BlankPopup>("Popup", ui.Transform, UISortingOrders.POPUP);
        ui.Init();
        ui.InitPages();
        RaycastController.OnObjectTouched += () => Events.Add("touched");
        foreach (var platform in Board.Platforms) ((RecordingPlatform)platform).Events = Events;
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public LevelRepresentation Board { get; }

    public Camera Camera { get; }

    /// <summary>What happened, in order: "touched" for each accepted tap, "click x,y" for each platform click.</summary>
    public List<string> Events { get; } = new();

    public static string Click(Vector2Int cell) => $"click {cell.X},{cell.Y}";

    /// <summary>World centre of a cell at the given height.</summary>
    public Vector3 CellPoint(Vector2Int cell, float y) => Board.LevelTransform.TransformPoint(Board.GetPosition(cell)) with { Y = y };

    public void Tap(Vector3 world) => Host.TapWorldPoint(world);

    /// <summary>Opens a pop-up that draws nothing, so only the open pop-up itself can refuse a tap.</summary>
    public static void OpenPopup() => UIController.ShowPage<BlankPopup>();

    public void Dispose() => Host.Dispose();

    /// <summary>Backs the camera off along the game's offset until the board plus a cell of margin fits the portrait view.</summary>
    private Camera FrameBoard()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        var bounds = Board.LevelBounds;
        var width = bounds.Extents.X * 2f + 2f;
        var depth = bounds.Extents.Z * 2f + 4f;
        var visibleHeight = 2f * cameraOffset.Length() * MathF.Tan(camera.FieldOfView * 0.5f * MathX.DEG_TO_RAD);
        var scale = MathF.Max(width / (visibleHeight * camera.Aspect), depth / visibleHeight);
        camera.Transform.Position = bounds.Center + cameraOffset * scale;
        camera.Transform.LookAt(bounds.Center);
        return camera;
    }
}

/// <summary>A platform that records the taps that reach it, standing in for the level controller it would call.</summary>
internal sealed class RecordingPlatform : PlatformBehavior, IClickableObject
{
    public List<string> Events { get; set; } = new();

    void IClickableObject.OnObjectClicked() => Events.Add(PickingScene.Click(Position));
}

/// <summary>A pop-up window with nothing on it.</summary>
internal sealed class BlankPopup : UIPage, IPopupWindow
{
    public bool IsOpened => IsPageDisplayed;

    public override void Init()
    {
    }

    public override void PlayShowAnimation() => UIController.OnPageOpened(this);

    public override void PlayHideAnimation() => UIController.OnPageClosed(this);
}
