using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Tutorial;

/// <summary>
/// The power-ups' first uses on the shipped levels that open them, pressed and tapped as the player
/// does: the board held while the bar button is pointed at above the dimming, let go once it is
/// selected, held again after a refused tap, and free with the default stock once it is used.
/// </summary>
public sealed class PowerUpTutorialTests : TutorialTest
{
    private const int HIGHLIGHT_FRAMES = 60;
    private const string HAMMER_SECOND = "<color={0}>Tap</color> on any tile to smash it.";

    [Fact]
    public void The_hammer_at_its_level_holds_the_board_until_selected_again_after_a_refused_tap_and_ends_with_the_default_stock_for_good()
    {
        OpenLevel(8);
        var hammer = Button(PUType.Hammer);
        var bar = hammer.Transform.Parent!;
        var slot = hammer.Transform.SiblingIndex;
        var others = OtherButtonsOnScreen(PUType.Hammer);
        WaitForHighlight(PUType.Hammer);

        // Held: the button above the dimming over its placeholder, the others where they were, one use in stock.
        Assert.False(RaycastController.IsActive);
        Assert.True(TutorialCanvasController.IsFadeShown);
        var dummy = bar.Find(TutorialCanvasController.TransformCase.DUMMY_NAME)!;
        Assert.Equal(slot, dummy.SiblingIndex);
        AssertNear(dummy.GameObject.Rect().ScreenRect.Center, hammer.GameObject.Rect().ScreenRect.Center, "the lifted button over its placeholder");
        Assert.Equal(others, OtherButtonsOnScreen(PUType.Hammer));
        Assert.Equal(["1"], TextsShownOn(hammer.GameObject));
        Assert.Equal((new Vector2(0.5f, 0f), new Vector2(0f, 755f)), BoxPlacement);
        var tile = Board.Tiles[0];
        TapCell(tile.MatrixPosition.X, tile.MatrixPosition.Y);
        Host.RunFrames(2);
        Assert.False(tile.IsMoving || tile.IsCollected, "a tap on the held board moves nothing");

        // Selected: the board takes taps, the button is back in its slot and the second message is at the top.
        Press(PUUIBehavior.NameOf(PUType.Hammer));
        Assert.True(RaycastController.IsActive);
        Assert.False(TutorialCanvasController.IsFadeShown);
        Assert.Same(bar, hammer.Transform.Parent);
        Assert.Equal(slot, hammer.Transform.SiblingIndex);
        Assert.Null(bar.Find(TutorialCanvasController.TransformCase.DUMMY_NAME));
        Assert.Equal(Formatted(HAMMER_SECOND), MessageShown);
        Assert.Contains("#FF0000FF", MessageShown);
        Assert.Equal((new Vector2(0.5f, 1f), new Vector2(0f, -450f)), BoxPlacement);

        // The wall is refused: the selection ends and the board is held again.
        var wall = CellWithoutTile();
        TapCell(wall.X, wall.Y);
        WaitForHighlight(PUType.Hammer);
        Assert.False(RaycastController.IsActive);
        Assert.Null(PUController.SelectedPU);
        Assert.Equal(["1"], TextsShownOn(hammer.GameObject));

        Press(PUUIBehavior.NameOf(PUType.Hammer));
        TapCell(tile.MatrixPosition.X, tile.MatrixPosition.Y);
        RunUntil(() => !tile.GameObject.ActiveSelf, 180, "the hammer to land");
        Assert.True(Tutorial(TutorialID.PUHammer).IsFinished);
        Assert.False(CanvasOn);
        Assert.Null(MessageShown);
        var defaultAmount = PUController.GetPowerUpBehavior(PUType.Hammer)!.Settings.DefaultAmount;
        Assert.Equal(defaultAmount, PUController.GetPUAmount(PUType.Hammer));

        Restart();
        OpenLevel(8);
        Host.RunFrames(HIGHLIGHT_FRAMES);
        Assert.True(Tutorial(TutorialID.PUHammer).IsFinished);
        Assert.True(RaycastController.IsActive);
        Assert.False(CanvasOn);
        Assert.Equal(defaultAmount, PUController.GetPUAmount(PUType.Hammer));
    }

    [Theory]
    [InlineData(12, PUType.TNT, 540f, "Tap on an empty platform<br>to place <color={0}>TNT</color>")]
    [InlineData(16, PUType.Drill, 755f, "<color={0}>Tap</color> on an empty platform to drill")]
    public void A_power_up_for_empty_platforms_waits_for_the_first_one_then_walks_through_its_use(int level, PUType type, float firstMessageY, string secondMessage)
    {
        OpenLevel(level);
        Host.RunFrames(HIGHLIGHT_FRAMES);
        // A full board has no cell it could take: held now, it would be held for good.
        Assert.True(RaycastController.IsActive);
        Assert.False(CanvasOn);

        var firstTap = WinningLine.ForCurrentLevel().Taps.First();
        TapCell(firstTap.X, firstTap.Y);
        WaitForHighlight(type);
        Assert.False(RaycastController.IsActive);
        Assert.Equal(["1"], TextsShownOn(Button(type).GameObject));
        Assert.Equal((new Vector2(0.5f, 0f), new Vector2(0f, firstMessageY)), BoxPlacement);

        Press(PUUIBehavior.NameOf(type));
        Assert.Equal(Formatted(secondMessage), MessageShown);
        TapCell(firstTap.X, firstTap.Y);
        RunUntil(() => Tutorial(TutorialIdOf(type)).IsFinished, HIGHLIGHT_FRAMES, $"the {type} to be used");
        Assert.Null(MessageShown);
        Assert.False(CanvasOn);
        Assert.Equal(PUController.GetPowerUpBehavior(type)!.Settings.DefaultAmount, PUController.GetPUAmount(type));
    }

    [Fact]
    public void A_level_left_while_the_hammer_is_pointed_at_leaves_the_tutorial_to_start_again_on_the_next_try()
    {
        OpenLevel(8);
        WaitForHighlight(PUType.Hammer);

        OpenLevel(8);
        WaitForHighlight(PUType.Hammer);
        Assert.False(Tutorial(TutorialID.PUHammer).IsFinished);
        Assert.False(RaycastController.IsActive);
        Assert.Single(TutorialCanvasController.ActiveTransformCases, c => c.DummyObject != null);
    }

    [Fact]
    public void Frames_with_the_hammer_pointed_at_over_the_dimming_allocate_nothing()
    {
        OpenLevel(8);
        WaitForHighlight(PUType.Hammer);
        Host.RunFrames(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(90);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static TutorialID TutorialIdOf(PUType type) => type switch
    {
        PUType.Hammer => TutorialID.PUHammer,
        PUType.TNT => TutorialID.PUTNT,
        _ => TutorialID.PUDrill,
    };

    private void WaitForHighlight(PUType type) => RunUntil(() => IsHighlighted(type), HIGHLIGHT_FRAMES, $"the {type} button to be pointed at");

    private static bool IsHighlighted(PUType type) =>
        TutorialCanvasController.IsPointerShown && TutorialCanvasController.ActiveTransformCases.Any(c => c.IsActive && c.RectTransform == Button(type).GameObject.Rect() && !c.IsRepositionPending);

    private static Vector2[] OtherButtonsOnScreen(PUType type) =>
        PUController.PowerUpsUIController!.UIBehaviors.Where(item => item.Settings!.Type != type).Select(item => item.GameObject.Rect().ScreenRect.Center).ToArray();

    // A platform without a tile (level 8's wall): the hammer has nothing to smash there.
    private Vector2Int CellWithoutTile() =>
        Board.Platforms.Select(platform => platform.Position).First(cell => Board.TilesGrid.Get(cell.X, cell.Y) == null);
}
