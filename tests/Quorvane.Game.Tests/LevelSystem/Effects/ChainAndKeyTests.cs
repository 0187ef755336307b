/*
 * Plays chained tiles and the keys that open them on a real board. ChainManager picks a chain,
 * StartMovement claims one of its keys at once, and the key then lifts, flies and turns before the
 * chain shows it as used. Two counts therefore run apart: the one that steers the next key drops
 * at launch, while VisualKeysAmount drops on arrival. Chained lays out the two locks, SendKeys
 * launches keys within one frame, and the tests advance the host's clock to look at each phase.
 */
using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Tests.LevelSystem.Effects.EffectBoard;

namespace Quorvane.Tests.LevelSystem.Effects;

public sealed class ChainAndKeyTests : BoardTest
{
    // Chains at (0, 0) and (2, 0) register in that order; (4, 0) is a free tile that keys start above.
    private void Chained(int first, int second) =>
        Create(20, "w#w#w", "wwwww").With(0, 0, Chain(first)).With(2, 0, Chain(second)).Open(this);

    /// <summary>The flying key of a drawn key object standing over (4, 0), as a collected key object hands it over.</summary>
    private KeyMovementBehavior KeyOnBoard()
    {
        var holder = InteractableObjectTemplates.Key(Board.LevelTransform);
        holder.Transform.Position = TileAt(4, 0).Transform.Position;
        return holder.GetComponent<KeyInteractableObjectBehavior>()!.keyBehavior!;
    }

    /// <summary>Collects keys one after another in the same frame, as a tile crossing several key cells does.</summary>
    private string SendKeys(int count, out List<KeyMovementBehavior> keys)
    {
        var first = EffectAt<ChainEffectBehavior>(0, 0);
        var targets = "";
        keys = new List<KeyMovementBehavior>();
        for (var i = 0; i < count; i++)
        {
            // The previous key must already have been launched here, because launching changes
            // which chain is chosen. Null means that no chain needs another key, so none is made.
            var target = ChainManager.GetChainElement();
            targets += target == null ? "-" : ReferenceEquals(target, first) ? "A" : "B";
            if (target == null) continue;
            var key = KeyOnBoard();
            key.StartMovement(target);
            keys.Add(key);
        }
        return targets;
    }

    /// <summary>
    /// With 2 and 2 the tie goes to A, which then needs only 1 and takes the second key as well,
    /// leaving B the third. With 1 and 1 the third key finds no chain.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, "ABB")]
    [InlineData(2, 1, 3, "BAA")]
    [InlineData(2, 2, 3, "AAB")]
    [InlineData(1, 1, 3, "AB-")]
    public void Keys_go_to_the_chain_closest_to_opening_and_spread_once_it_is_served(int first, int second, int keys, string expected)
    {
        Chained(first, second);

        Assert.Equal(expected, SendKeys(keys, out _));
    }

    [Fact]
    public void Earlier_keys_count_down_and_the_last_one_opens_the_lock()
    {
        Chained(1, 2);
        var tile = TileAt(2, 0);
        var chain = EffectAt<ChainEffectBehavior>(2, 0);
        var visuals = chain.ChainVisualsBehavior;
        Assert.Equal("2", visuals.AmountText!.Text);
        // Without this the next key would go to the chain at (0, 0), which needs 1 key against 2.
        ChainManager.UnregisterElement(EffectAt<ChainEffectBehavior>(0, 0));

        SendKeys(1, out _);
        Host.RunSeconds(1.5f);
        Assert.Equal(("1", true, true), (visuals.AmountText.Text, chain.IsActive, visuals.LockObject!.ActiveSelf));
        Assert.False(tile.CanBeClicked());

        SendKeys(1, out _);
        Host.RunSeconds(1.2f);
        Assert.Equal(("0", true), (visuals.AmountText.Text, visuals.LockObject.ActiveSelf));
        // The visuals have left the tile by now, so the rest of the opening plays apart from it
        // until they are destroyed further below.
        Assert.Null(visuals.Transform.Parent);
        Host.RunSeconds(0.5f);
        Assert.False(visuals.LockObject.ActiveSelf);
        Assert.False(visuals.ChainsObject!.ActiveSelf);
        var open = MathX.FromEuler(-5f, 25f, -170f);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(open, visuals.shackleTransform!.LocalRotation)) > 0.9999f, "the shackle swung open");
        Assert.False(chain.IsActive);
        Assert.DoesNotContain(chain, ChainManager.RegisteredElements);
        Assert.True(tile.CanBeClicked());

        Host.RunSeconds(1.5f);
        Assert.False(GameObject.IsAlive(visuals.GameObject));
        ClickAndWait(2, 0);
        Assert.Equal(19, LevelController.MovesCount);
    }

    [Fact]
    public void Key_lifts_arcs_over_lands_on_the_padlock_and_turns_there()
    {
        Chained(1, 1);
        var chain = EffectAt<ChainEffectBehavior>(0, 0);
        var padlock = chain.ChainVisualsBehavior.LockObject!.Transform.Position;
        var key = KeyOnBoard();
        var holder = key.Transform.Parent!;
        var start = key.Transform.Position;

        key.StartMovement(chain);
        // The key leaves its holder at launch, so destroying the holder next does not take the key
        // with it.
        Assert.Null(key.Transform.Parent);
        GameObject.Destroy(holder.GameObject);
        var highest = float.MinValue;
        var last = start;
        var turn = Quaternion.Identity;
        while (GameObject.IsAlive(key.GameObject))
        {
            // Sampled before each frame runs, so the values left after the loop are those from
            // just before the key was destroyed.
            last = key.Transform.Position;
            turn = key.Transform.Rotation;
            highest = MathF.Max(highest, last.Y);
            Host.RunFrames(1);
        }

        Assert.True(Vector3.Distance(padlock + key.moveOffset, last) < 1e-3f, $"landed at {last}");
        // A straight path would peak at one of its ends, so passing 0.3 above the higher end shows
        // an arc.
        Assert.True(highest > MathF.Max(start.Y + key.yOffset, last.Y) + 0.3f, $"highest point {highest}");
        Assert.True(MathF.Abs(Quaternion.Dot(MathX.FromEuler(key.targetRotation), turn)) > 0.9999f, "turned in the lock on arrival");
        Assert.Equal(0, chain.VisualKeysAmount);
    }

    [Theory]
    [InlineData("during the lift", 0.1f)]
    [InlineData("during the flight", 0.45f)]
    [InlineData("while turning on arrival", 0.7f)]
    public void A_key_whose_chain_is_destroyed_on_the_way_goes_without_reaching_it(string when, float after)
    {
        Chained(1, 2);
        var tile = TileAt(0, 0);
        var chain = EffectAt<ChainEffectBehavior>(0, 0);
        SendKeys(1, out var keys);
        Assert.Same(chain, keys[0].LinkedChainElement);

        Host.RunSeconds(after);
        // What a bomb does to a neighbouring tile.
        tile.OnTileCollected();
        LevelController.OnTileDestructed(tile);
        tile.DisableEffects();
        GameObject.Destroy(tile.GameObject);
        Host.RunFrames(2);

        Assert.False(GameObject.IsAlive(keys[0].GameObject), when);
        Host.RunSeconds(1f);
        // Still 1: the key was claimed at launch but never arrived, so the shown count did not
        // move.
        Assert.Equal(1, chain.VisualKeysAmount);
        Assert.DoesNotContain(chain, ChainManager.RegisteredElements);
        Assert.Same(EffectAt<ChainEffectBehavior>(2, 0), ChainManager.GetChainElement());
    }

    [Fact]
    public void Frames_of_a_key_in_flight_allocate_nothing()
    {
        Chained(1, 2);
        SendKeys(2, out var keys);
        // Both keys are under way by now, one for each chain, so what their launch allocates falls
        // outside the measured frames.
        Host.RunSeconds(0.4f);
        Assert.True(keys.TrueForAll(key => key.IsLinked));

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(6);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_tile_sliding_over_two_keys_opens_a_two_key_chain_and_the_level_can_be_won()
    {
        // The tile from (0, 0) crosses (0, 1) and (0, 2) and collects both keys in one trip. Two
        // taps in all leave 3 of the 5 moves.
        Create(5, "k..", "k..", "w.w").With(2, 0, Chain(2)).Open(this);
        var locked = TileAt(2, 0);
        Assert.False(locked.CanBeClicked());

        ClickAndWait(0, 0);
        Host.RunSeconds(1.5f);

        Assert.Empty(Board.Interactables);
        Assert.True(locked.CanBeClicked());
        ClickAndWait(2, 0);
        Assert.Equal((1, 3), (LevelEnds.Wins, LevelController.MovesCount));
    }

    [Fact]
    public void Chain_needing_no_key_leaves_the_tile_free()
    {
        // A chain that needs 0 keys is not registered at all, so the manager holds just the one at
        // (2, 0).
        Chained(0, 1);

        Assert.True(TileAt(0, 0).CanBeClicked());
        Assert.Same(EffectAt<ChainEffectBehavior>(2, 0), Assert.Single(ChainManager.RegisteredElements));
    }
}
