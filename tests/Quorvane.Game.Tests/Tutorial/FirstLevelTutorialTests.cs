/*
 * Plays level 1's guide with real taps and frames, then reads the result back from the tutorial
 * canvas. Each test opens a level, runs a few frames so that the hand can appear, and only then
 * asserts or taps. After a tap the tests wait with RunUntil until the tile is collected, because
 * the move takes many frames. The tests of the guide's steps use a small two-tile board, while the
 * one about replaying goes through the shipped levels and a restart.
 */
using Quorvane.Engine;
using Quorvane.Tests.PowerUps;

namespace Quorvane.Tests.Tutorial;

/// <summary>Level 1's guide on the real game scene: the hand on the first tile, then the second, whatever order they are tapped in.</summary>
public sealed class FirstLevelTutorialTests : TutorialTest
{
    /// <summary>
    /// Formatted puts the colour code in place of {0}, so the text compared is
    /// "&lt;color=#FF0000FF&gt;Click&lt;/color&gt; the block to start movement", matched exactly.
    /// </summary>
    private const string FIRST = "<color={0}>Click</color> the block to start movement";
    private const string SECOND = "<color={0}>Click</color> the next block";

    // Two tiles that leave the board upwards, each free of the other.
    private void OpenTwoTiles() => OpenBoard(PowerUpTest.Level("ww"));

    [Fact]
    public void The_hand_points_at_the_first_tile_then_the_second_and_goes_when_both_are_collected()
    {
        OpenTwoTiles();
        // Both tiles are taken before any tap, as the waits and checks below go on reading them
        // after they are collected.
        var (first, second) = (Board.Tiles[0], Board.Tiles[1]);
        Host.RunFrames(2);

        Assert.True(TutorialCanvasController.IsPointerShown);
        AssertNear(OnScreen(first.Transform.Position), PointerOnScreen, "the hand on the first tile");
        Assert.Equal(Formatted(FIRST), MessageShown);
        // Anchor (0.5, 1) is the top centre of the parent, and -450 puts the box below that point.
        Assert.Equal((new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(0f, -450f)), BoxPlacement);
        // The board is not held back and nothing is dimmed.
        Assert.True(RaycastController.IsActive);
        Assert.False(TutorialCanvasController.IsFadeShown);

        TapCell(first.MatrixPosition.X, first.MatrixPosition.Y);
        RunUntil(() => first.IsCollected, 300, "the first tile to be collected");
        Assert.True(TutorialCanvasController.IsPointerShown);
        AssertNear(OnScreen(second.Transform.Position), PointerOnScreen, "the hand on the second tile");
        Assert.Equal(Formatted(SECOND), MessageShown);

        TapCell(second.MatrixPosition.X, second.MatrixPosition.Y);
        RunUntil(() => second.IsCollected, 300, "the second tile to be collected");
        Assert.False(TutorialCanvasController.IsPointerShown);
        Assert.Null(MessageShown);
        // Hiding the hand is not enough: the canvas itself has to be switched off too.
        Assert.False(CanvasOn);
        Assert.True(Tutorial(TutorialID.FirstLevel).IsFinished);
    }

    [Fact]
    public void The_second_tile_tapped_first_changes_only_the_words_and_the_first_then_ends_the_guide()
    {
        OpenTwoTiles();
        var (first, second) = (Board.Tiles[0], Board.Tiles[1]);
        Host.RunFrames(2);

        // The taps come in the opposite order to the hand's. The words move on to the second
        // message, but the hand stays where it was, since the first tile is still there to be
        // tapped.
        TapCell(second.MatrixPosition.X, second.MatrixPosition.Y);
        RunUntil(() => second.IsCollected, 300, "the second tile to be collected");
        Assert.Equal(Formatted(SECOND), MessageShown);
        AssertNear(OnScreen(first.Transform.Position), PointerOnScreen, "the hand still on the first tile");
        Assert.False(Tutorial(TutorialID.FirstLevel).IsFinished);

        TapCell(first.MatrixPosition.X, first.MatrixPosition.Y);
        RunUntil(() => first.IsCollected, 300, "the first tile to be collected");
        Assert.False(TutorialCanvasController.IsPointerShown);
        Assert.Null(MessageShown);
        Assert.True(Tutorial(TutorialID.FirstLevel).IsFinished);
    }

    [Fact]
    public void Frames_with_the_hand_clicking_on_a_tile_allocate_nothing()
    {
        OpenTwoTiles();
        Host.RunFrames(10);
        Assert.True(TutorialCanvasController.IsPointerShown);

        // The counter covers this thread alone and never goes down, so a single allocation in the
        // 90 frames fails the test. The ten frames above keep the cost of opening the level and
        // showing the hand out of the count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(90);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_guide_runs_on_every_play_of_level_one_and_on_no_other_level()
    {
        OpenLevel(1);
        Host.RunFrames(2);
        Assert.True(TutorialCanvasController.IsPointerShown);
        FinishTutorials(TutorialID.FirstLevel);

        OpenLevel(2);
        Host.RunFrames(2);
        Assert.False(TutorialCanvasController.IsPointerShown);
        Assert.Null(MessageShown);

        // The finished mark has to survive the restart, yet the hand and the first message must
        // show again: on level 1 being finished does not stop the guide.
        Restart();
        OpenLevel(1);
        Host.RunFrames(2);
        Assert.True(Tutorial(TutorialID.FirstLevel).IsFinished);
        Assert.True(TutorialCanvasController.IsPointerShown);
        Assert.Equal(Formatted(FIRST), MessageShown);
    }
}
