/*
 * Tests how ice locks a tile until enough turns have been played elsewhere on the board. The board
 * tests build a small level through the static EffectBoard helpers, tap tiles, then compare the
 * effect's turn counter and text, the tile's look and the move counter. The iced tile at (0, 0) is
 * mostly watched rather than tapped, because its own taps do not wear the ice down. The sound test
 * drives its handler without a board, and the orientation check at the end is shared with
 * UnknownEffectTests.
 */
using Quorvane.Engine;
using static Quorvane.Tests.LevelSystem.Effects.EffectBoard;

namespace Quorvane.Tests.LevelSystem.Effects;

public sealed class IceEffectTests : BoardTest
{
    // The iced tile sits at (0, 0). Column 1: a tile under a wall (Blocked). Column 2: a tile that
    // leaves (Allowed). Column 3: a tile below a stopper (Stopped). Column 4: a tile below a stopper
    // whose platform is reserved (Busy). Columns 5 and 6: a double and a triple rotator.
    private static readonly string[] rows =
    [
        ". # . o . . .",
        ". w w w o R T",
        "w . . . w . .",
    ];

    /// <summary>
    /// The spaces only line the rows up for reading; they are stripped so that each remaining
    /// character is one cell. The level starts with 20 moves.
    /// </summary>
    private void Iced(int turns) => Create(20, rows.Select(r => r.Replace(" ", "")).ToArray()).With(0, 0, Ice(turns)).Open(this);

    /// <summary>
    /// Each case makes one tap from 20 moves and 2 turns. A Blocked tap costs a move but no turn
    /// (19, 2), a Busy tap costs neither (20, 2), and the others cost one of each (19, 1).
    /// </summary>
    [Theory]
    [InlineData("blocked", 1, 1, 2, 19)]
    [InlineData("allowed", 2, 1, 1, 19)]
    [InlineData("stopped", 3, 1, 1, 19)]
    [InlineData("busy", 4, 0, 2, 20)]
    [InlineData("double rotator", 5, 1, 1, 19)]
    [InlineData("triple rotator", 6, 1, 1, 19)]
    public void Turns_are_counted_on_moves_and_rotator_uses_only(string what, int x, int y, int turnsLeft, int movesLeft)
    {
        Iced(2);
        // Reserved in every case, but only the tile at (4, 0) heads for this platform.
        Board.PlatformsGrid.Get(4, 1)!.MarkAsBusy();
        var ice = EffectAt<IceEffectBehavior>(0, 0);

        ClickAndWait(x, y);

        // The case name stands on both sides so that a failure message shows which case broke.
        Assert.Equal((what, movesLeft, turnsLeft), (what, LevelController.MovesCount, ice.TurnsLeft));
        Assert.Equal(turnsLeft.ToString(), ice.turnsText!.Text);
        Assert.False(TileAt(0, 0).CanBeClicked());
    }

    [Fact]
    public void Frozen_tile_is_covered_refuses_taps_and_melts_on_its_last_turn()
    {
        Iced(2);
        var tile = TileAt(0, 0);
        var ice = EffectAt<IceEffectBehavior>(0, 0);
        // Taken once and read again after the melt, so it has to reflect the tile's current look
        // rather than a snapshot.
        var look = Look(tile);
        Assert.Equal((false, EffectLook.IceTile), (look.ArrowShown, look.Shown));
        Assert.Equal(TextFacing.Flat, ice.turnsText!.Facing);
        AssertReadFromAbove(ice.turnsText.Transform);

        ClickAndWait(0, 0);
        Assert.Equal((20, 2), (LevelController.MovesCount, ice.TurnsLeft));
        Assert.Same(tile, TileAt(0, 0));

        // The two turns are spent by a tile that leaves and one that stops, 2 to 1 to 0; the ice
        // has to go on reaching 0.
        ClickAndWait(2, 1);
        Assert.Equal("1", ice.turnsText.Text);
        ClickAndWait(3, 1);

        Assert.False(ice.IsActive);
        Assert.False(ice.GameObject.ActiveSelf);
        Assert.True(tile.CanBeClicked());
        Assert.Equal((true, ProbeTileVisuals.Own), (look.ArrowShown, look.Shown));
        // The shatter burst left the tile to play out and is gone once spent.
        Assert.NotSame(ice.Transform, ice.disableParticle!.Transform.Parent);
        Assert.False(GameObject.IsAlive(ice.disableParticle.GameObject));

        // Nothing stands above (0, 0), so the thawed tile leaves the board on its first tap.
        ClickAndWait(0, 0);
        Assert.DoesNotContain(tile, Board.Tiles);
    }

    [Fact]
    public void Zero_turns_leave_the_tile_free_from_the_start()
    {
        Iced(0);
        var tile = TileAt(0, 0);
        var ice = EffectAt<IceEffectBehavior>(0, 0);

        Assert.False(ice.IsActive);
        Assert.True(tile.CanBeClicked());
        Assert.True(Look(tile).ArrowShown);
    }

    [Fact]
    public void Ice_hides_a_chain_on_the_same_tile_until_it_melts()
    {
        Create(20, "#ww", "wo.").With(0, 0, Ice(1), Chain(1)).Open(this);
        var chain = EffectAt<ChainEffectBehavior>(0, 0);
        Assert.False(chain.GameObject.ActiveSelf);
        Assert.True(chain.IsActive);

        // This tile is in the top row and leaves, which spends the single turn of ice. The chain
        // then becomes visible and keeps the tile locked by itself.
        ClickAndWait(2, 1);

        Assert.True(chain.GameObject.ActiveSelf);
        Assert.False(TileAt(0, 0).CanBeClicked());
    }

    [Fact]
    public void Repeats_within_the_minimum_delay_are_heard_once()
    {
        var handler = new EffectSoundHandler(1f, IceEffectBehavior.SOUND_MIN_DELAY);
        var clip = EffectLook.IceTurnSound;

        Assert.True(handler.Play(clip));
        Assert.False(handler.Play(clip));
        // Refused 0.05 s after the first play and accepted at about 0.11 s, so the minimum delay
        // must lie between the two.
        Host.RunSeconds(0.05f);
        Assert.False(handler.Play(clip));
        Host.RunSeconds(0.06f);
        Assert.True(handler.Play(clip));
        Assert.False(handler.Play(null));
    }

    /// <summary>Flat text is read from its local −Z side; lying on the tile that side faces up, with the text's top away from the player.</summary>
    internal static void AssertReadFromAbove(Transform text)
    {
        // Checking two axes pins the whole rotation. A quarter turn of +90 degrees about X passes:
        // it carries local −Z to world +Y and local +Y to world +Z.
        var face = System.Numerics.Vector3.Transform(-System.Numerics.Vector3.UnitZ, text.Rotation);
        var top = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitY, text.Rotation);
        Assert.True(System.Numerics.Vector3.Distance(System.Numerics.Vector3.UnitY, face) < 1e-4f, $"read side faces {face}");
        Assert.True(System.Numerics.Vector3.Distance(System.Numerics.Vector3.UnitZ, top) < 1e-4f, $"top points {top}");
    }
}
