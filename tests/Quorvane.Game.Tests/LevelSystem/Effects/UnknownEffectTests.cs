/*
 * Tests the effect that hides a tile's arrow until the move counter has fallen to a target. Most
 * tests open the same two-row board, spend moves on the neighbours of the hidden tile at (0, 0),
 * and check when the effect turns inactive. The moment of the check matters: a tile tap is
 * compared with the counter before its move is taken, a rotator use after it. The remaining tests
 * cover targets met from the start, ice on top of the hidden arrow, and the placement of the
 * cover.
 */
using Quorvane.Engine;
using static Quorvane.Tests.LevelSystem.Effects.EffectBoard;

namespace Quorvane.Tests.LevelSystem.Effects;

public sealed class UnknownEffectTests : BoardTest
{
    // The hidden tile sits at (0, 0) under another tile. (1, 0) is a tile under a wall: every tap on it
    // is a Blocked move. (2, 0) is a tile below a stopper whose platform can be reserved (Busy). (3, 0) is a rotator.
    private void Hidden(int moves, int target) => Create(moves, "w#o.", "wwwR").With(0, 0, Unknown(target)).Open(this);

    /// <summary>
    /// The revealing tap is moves − target + 1. With 12 moves and target 10, taps 1 and 2 see 12
    /// and 11 and leave 10 on the counter; tap 3 sees 10, reveals the arrow, and its move makes it
    /// 9.
    /// </summary>
    [Theory]
    [InlineData(12, 10, 3)]
    [InlineData(11, 10, 2)]
    [InlineData(30, 28, 3)]
    public void Arrow_shows_on_the_first_tap_at_the_threshold_before_its_move_is_taken(int moves, int target, int revealingTap)
    {
        Hidden(moves, target);
        var tile = TileAt(0, 0);
        var unknown = EffectAt<UnknownEffectBehavior>(0, 0);

        for (var tap = 1; tap < revealingTap; tap++)
        {
            ClickAndWait(1, 0);
            Assert.True(unknown.IsActive, $"revealed by tap {tap} at {LevelController.MovesCount} moves left");
        }
        // The counter already stands at the target here, yet the arrow stays hidden until another
        // tap looks at it.
        Assert.Equal(target, LevelController.MovesCount);
        Assert.False(Look(tile).ArrowShown);
        Assert.False(tile.CanBeClicked());

        ClickAndWait(1, 0);

        Assert.Equal(target - 1, LevelController.MovesCount);
        Assert.False(unknown.IsActive);
        Assert.Equal((true, ProbeTileVisuals.Own), (Look(tile).ArrowShown, Look(tile).Shown));
        Assert.True(tile.CanBeClicked());
    }

    [Fact]
    public void A_busy_tap_at_the_threshold_keeps_the_arrow_hidden()
    {
        Hidden(11, 10);
        var unknown = EffectAt<UnknownEffectBehavior>(0, 0);
        ClickAndWait(1, 0);
        // Reserving the stopper's platform makes the next tap Busy: it takes no move, and it must
        // not trigger the reveal even though the counter is at 10.
        Board.PlatformsGrid.Get(2, 1)!.MarkAsBusy();

        ClickAndWait(2, 0);

        Assert.Equal(10, LevelController.MovesCount);
        Assert.True(unknown.IsActive);
    }

    [Fact]
    public void A_rotator_use_is_checked_against_the_counter_after_its_move()
    {
        Hidden(11, 10);
        var unknown = EffectAt<UnknownEffectBehavior>(0, 0);

        // The use takes the counter from 11 to 10 and reveals at once, whereas a tile tap from 11
        // would need a second tap.
        ClickAndWait(3, 0);

        Assert.Equal(10, LevelController.MovesCount);
        Assert.False(unknown.IsActive);
    }

    /// <summary>
    /// Covers a target equal to the starting moves and one above it; both count as already met.
    /// </summary>
    [Theory]
    [InlineData(12, 12)]
    [InlineData(12, 20)]
    public void A_threshold_the_budget_already_meets_disables_the_effect_with_a_warning(int moves, int target)
    {
        // The warning is logged while the board opens, so it has to be expected beforehand.
        ExpectLog("Target move count is lower than the default move count!");
        Hidden(moves, target);
        var tile = TileAt(0, 0);

        Assert.True(Host.Logs.Contains("Target move count is lower than the default move count!", LogLevel.Warning));
        Assert.False(EffectAt<UnknownEffectBehavior>(0, 0).IsActive);
        Assert.True(tile.CanBeClicked());
        Assert.True(Look(tile).ArrowShown);
    }

    [Fact]
    public void Ice_melting_off_a_hidden_arrow_leaves_it_hidden_until_the_threshold()
    {
        Create(12, "w#o.", "wwwR").With(0, 0, Ice(1), Unknown(10)).Open(this);
        var tile = TileAt(0, 0);
        var unknown = EffectAt<UnknownEffectBehavior>(0, 0);

        // A Stopped move wears the ice down, which a Blocked tap on (1, 0) would not. It melts the
        // single turn and leaves 11 moves, still above the target of 10.
        ClickAndWait(2, 0);
        Assert.False(EffectAt<IceEffectBehavior>(0, 0).IsActive);
        Assert.Equal((false, EffectLook.UnknownTile), (Look(tile).ArrowShown, Look(tile).Shown));

        // The first tap sees 11 and leaves 10; the second sees 10 and reveals.
        ClickAndWait(1, 0);
        ClickAndWait(1, 0);

        Assert.False(unknown.IsActive);
        Assert.Equal((true, ProbeTileVisuals.Own), (Look(tile).ArrowShown, Look(tile).Shown));
    }

    [Fact]
    public void Cover_sits_square_on_the_tile_and_reads_from_above()
    {
        Hidden(12, 10);
        var tile = TileAt(0, 0);
        var unknown = EffectAt<UnknownEffectBehavior>(0, 0);
        var mark = unknown.GameObject.GetComponentInChildren<TextMesh>()!;

        Assert.Equal(EffectTemplates.QUESTION_MARK, mark.Text);
        Assert.Equal(EffectLook.UnknownTile, Look(tile).Shown);
        Assert.Equal(System.Numerics.Quaternion.Identity, unknown.Transform.Rotation);
        IceEffectTests.AssertReadFromAbove(mark.Transform);
    }
}
