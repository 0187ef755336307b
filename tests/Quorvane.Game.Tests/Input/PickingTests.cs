/*
 * Sends pointer taps at world points of a small board and checks which platform, power-up or
 * nothing receives them. The constructor builds the board with recording platforms and gives them
 * one shared list, to which the touch event also writes, so the order between an accepted tap and
 * its click can be compared. Tests turn a cell into a world point with CellPoint, let the host
 * project it to the screen, run frames and read the list. RecordingPowerUp keeps its own list,
 * because an armed power-up takes the tap in place of the platform.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Testing;
using Quorvane.Tests.LevelSystem;

namespace Quorvane.Tests.Input;

/// <summary>
/// Picking in the booted game: a board of the test's own whose platforms record the taps that reach
/// them, framed by the scene's camera, with the scene's input and picking and its page controller
/// (which can open an empty pop-up). Taps go through the pointer.
/// </summary>
public sealed class PickingTests : GameTest
{
    // What happened, in order: "touched" for each accepted tap, "click x,y" for each platform click.
    private readonly List<string> events = new();

    /// <summary>
    /// The platform template has to be swapped before the board opens, as the cast to
    /// RecordingPlatform at the end relies on every spawned platform being one.
    /// </summary>
    public PickingTests()
    {
        var look = GameTemplates.CreateVisualsData();
        look.tilePlatformPrefab = GameTemplates.Platform<RecordingPlatform>;
        // Top row first: tiles (w e c x z q), a wall '#', a stopper 'o' and holes '.'.
        OpenBoard(BoardFixture.Level("we#x", "o.cz", "qwe."), look: look);
        AddCachedPages(BlankPopup.Cached());
        RaycastController.OnObjectTouched += () => events.Add("touched");
        foreach (var platform in Board.Platforms) ((RecordingPlatform)platform).Events = events;
    }

    [Fact]
    public void A_tap_on_a_cell_reaches_that_cells_platform_through_whatever_stands_on_it()
    {
        // Each cell is aimed at by its platform top, and occupied ones also by the top of their
        // tile. The camera looks down at a slant, so a ray through a tall tile's top could
        // otherwise end on the cell behind.
        var targets = new List<(Vector2Int Cell, Vector3 Point)>();
        foreach (var platform in Board.Platforms) targets.Add((platform.Position, CellPoint(platform.Position, BoardLook.PLATFORM_TOP)));
        // Players aim at the tile itself: its top stands above the platform, and the ray still has to land on that tile's cell.
        foreach (var tile in Board.Tiles) targets.Add((tile.MatrixPosition, CellPoint(tile.MatrixPosition, TopOf(tile.GameObject))));

        foreach (var (cell, point) in targets)
        {
            // Cleared for each target, so the comparison below also catches a tap that was
            // reported twice.
            events.Clear();
            Host.TapWorldPoint(point);

            Assert.Equal(new[] { "touched", RecordingPlatform.Click(cell) }, events);
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(0)]
    public void A_press_held_for_frames_or_over_within_one_gives_one_tap_even_with_a_second_raycast_controller(int heldFrames)
    {
        // If both controllers handled the same press, the list would hold two touches and two
        // clicks.
        new GameObject("Second Game").AddComponent<RaycastController>();
        var cell = new Vector2Int(2, 1);
        var point = Host.ScreenPointOf(CellPoint(cell, BoardLook.PLATFORM_TOP));
        // Press and release fall within one frame here, so reading only the held state would miss
        // the tap.
        if (heldFrames == 0) Host.Pointer.Click(point);
        else
        {
            Host.Pointer.Press(point);
            Host.RunFrames(heldFrames);
            Host.Pointer.Release();
        }
        Host.RunFrames(2);

        Assert.Equal(new[] { "touched", RecordingPlatform.Click(cell) }, events);
    }

    public static TheoryData<string> RefusedTaps() => ["popup open", "input off", "over UI", "hole", "off the board", "blocker in front"];

    [Theory]
    [MemberData(nameof(RefusedTaps))]
    public void Taps_that_are_not_accepted_touch_nothing(string situation)
    {
        var cell = new Vector2Int(2, 1);
        var target = CellPoint(cell, BoardLook.PLATFORM_TOP);
        // The target starts as the tile in the middle row's third column, a tap that is otherwise
        // accepted. Each case changes one thing, so an empty list can be put down to that change.
        switch (situation)
        {
            case "popup open": UIController.ShowPage<BlankPopup>(); break;
            case "input off": RaycastController.Disable(); break;
            case "over UI": CoverScreenWithUI(); break;
            case "hole": target = CellPoint(new Vector2Int(1, 1), BoardLook.PLATFORM_TOP); break;
            case "off the board": target = CellPoint(new Vector2Int(-3, 1), BoardLook.PLATFORM_TOP); break;
            case "blocker in front": PlaceBlockerAbove(target); break;
        }

        Host.TapWorldPoint(target);

        Assert.Empty(events);
    }

    [Fact]
    public void An_armed_power_up_takes_the_tap_with_the_exact_hit_point_instead_of_the_platform()
    {
        var cell = new Vector2Int(0, 0);
        // The point lies about 0.16 from the cell's centre. A handler that passed on the centre
        // would miss the tolerance of 0.001 checked below.
        var screen = Host.ScreenPointOf(CellPoint(cell, BoardLook.PLATFORM_TOP) + new Vector3(0.13f, 0f, -0.1f));
        var powerUp = new GameObject("Hammer").AddComponent<RecordingPowerUp>();
        powerUp.InitialiseSettings(new PUHammerSettings());
        // Selected directly, so the bar and its buttons play no part in the result.
        PUController.SelectedPU = powerUp;

        Host.Tap(screen);

        Assert.Equal(new[] { "touched" }, events);
        var (clickable, point) = Assert.Single(powerUp.Applied);
        Assert.Equal(cell, Assert.IsAssignableFrom<PlatformBehavior>(clickable).Position);
        // Where the pointer's ray meets the platform's top face, worked out without the physics query.
        var ray = Camera.Main!.ScreenPointToRay(screen);
        // Solves the ray for the height of the top face: the distance is the height difference
        // divided by the direction's Y. An origin 10 above the face with a direction Y of -0.5
        // gives 20. The direction's Y must not be zero, which holds as the camera looks down.
        var expected = ray.Origin + ray.Direction * ((BoardLook.PLATFORM_TOP - ray.Origin.Y) / ray.Direction.Y);
        Assert.True(Vector3.Distance(expected, point) < 1e-3f, $"hit {point}, expected {expected}");
        // A successful use clears the selection, so the same tap repeated below reaches the
        // platform and the power-up's list stays at one entry.
        Assert.Null(PUController.SelectedPU);

        Host.Tap(screen);

        Assert.Equal(new[] { "touched", "touched", RecordingPlatform.Click(cell) }, events);
        Assert.Single(powerUp.Applied);
    }

    [Fact]
    public void Frames_with_the_pointer_held_or_a_tap_on_a_hole_allocate_nothing()
    {
        var hole = Host.ScreenPointOf(CellPoint(new Vector2Int(1, 1), BoardLook.PLATFORM_TOP));
        // Tiles are set moving and one tap is made before the count starts, so first-use
        // allocations stay out of the measured frames.
        foreach (var tile in Board.Tiles) tile.GetComponent<AnimatorTileMovement>()!.PlayMovementAnimation();
        Host.Tap(hole);
        Host.RunFrames(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Pointer.Press(hole);
        Host.RunFrames(10);
        Host.Pointer.Release();
        Host.RunFrames(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The warm-up tap is covered as well, since the list is not cleared after it.
        Assert.Empty(events);
    }

    [Fact]
    public void Enable_announces_input_every_time_even_when_it_is_already_on()
    {
        var announced = 0;
        RaycastController.OnInputActivated += () => announced++;

        RaycastController.Enable();
        RaycastController.Enable();
        RaycastController.Disable();
        RaycastController.Init();

        // The two Enable calls account for both announcements. Init turns input back on after
        // Disable, as the next line shows, but announces nothing.
        Assert.Equal(2, announced);
        Assert.True(RaycastController.IsActive);
    }

    [Fact]
    public void Without_a_click_action_the_input_controller_logs_and_no_tap_is_read()
    {
        // Set up before the controller exists, so the message is expected from its very first
        // step.
        ExpectLog("[Input]: The input action \"Click\" is missing.");
        // The asset holds only the pointer position action, so looking up the click action finds
        // nothing.
        new GameObject("Broken Input").AddComponent(new InputController { inputActions = new InputActionAsset(new InputAction(InputActionAsset.POINT_ACTION, InputActionBinding.PointerPosition)) });

        Host.TapWorldPoint(CellPoint(new Vector2Int(2, 1), BoardLook.PLATFORM_TOP));

        Assert.Contains(Host.Logs.Entries, e => e.Level == LogLevel.Error && e.Message == "[Input]: The input action \"Click\" is missing.");
        Assert.Empty(events);
    }

    /// <summary>World centre of a cell at the given height.</summary>
    private Vector3 CellPoint(Vector2Int cell, float y) => Board.LevelTransform.TransformPoint(Board.GetPosition(cell)) with { Y = y };

    /// <summary>World height of the highest point any renderer of the object draws.</summary>
    private static float TopOf(GameObject content)
    {
        // Starting at negative infinity lets parts below zero count. An object without renderers
        // returns that value unchanged, so callers need one that draws something.
        var top = float.NegativeInfinity;
        foreach (var renderer in content.GetComponentsInChildren<MeshRenderer>())
            top = MathF.Max(top, renderer.Transform.TransformPoint(renderer.Mesh!.Bounds.Max).Y);
        return top;
    }

    /// <summary>
    /// The stretched image gives the pointer something to hit all over the canvas, and the event
    /// system has to exist for that hit to be noticed.
    /// </summary>
    private static void CoverScreenWithUI()
    {
        EventSystem.EnsureExists();
        var canvas = UI.CreateCanvas("Popup Canvas");
        var panel = UI.CreateObject("Panel", canvas.Transform);
        panel.AddComponent<Image>();
        panel.Rect().Stretch();
    }

    /// <summary>
    /// The box has a collider but nothing clickable, so a ray stopped by it finds no platform to
    /// report to.
    /// </summary>
    private static void PlaceBlockerAbove(Vector3 point)
    {
        var blocker = new GameObject("Blocker");
        blocker.Transform.Position = point + new Vector3(0f, 0.5f, 0f);
        blocker.AddComponent<BoxCollider>();
    }

    private sealed class RecordingPowerUp : PUBehavior
    {
        public List<(IClickableObject, Vector3)> Applied { get; } = new();

        public override void Init()
        {
        }

        public override bool Activate() => true;

        public override bool ApplyToElement(IClickableObject? clickableObject, Vector3 clickPosition)
        {
            Applied.Add((clickableObject!, clickPosition));
            // Returning true reports the use as successful, which the test needs to see the
            // selection cleared afterwards.
            return true;
        }
    }
}
