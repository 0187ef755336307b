/*
 * Checks what the hammer does to a tile in two stages: at the tap the tile leaves the grid and the
 * tile list, and when the swing ends its object is hidden and a win may be counted. Each test
 * opens a board, calls Use on a cell, reads the state at once, then runs frames until the
 * animation is over and reads it again. The tests cover moves, stock and wins, the path and burst
 * of the hammer head, and chained tiles with a key on its way.
 */
using Quorvane.Engine;
using Quorvane.Tests.LevelSystem;
using static Quorvane.Tests.LevelSystem.Effects.EffectBoard;

namespace Quorvane.Tests.PowerUps;

public sealed class HammerTests : PowerUpTest
{
    [Theory]
    [InlineData("a tile among others", false)]
    [InlineData("the last tile", true)]
    public void The_hammer_smashes_a_tile_without_a_move_and_a_win_waits_for_it_to_land(string what, bool last)
    {
        // In "_w" the only tile is at (1, 0), so smashing it empties the board. On the two-row
        // board three tiles remain and no win may follow.
        OpenPowerUpBoard(last ? ["_w"] : ["ww", "ww"]);
        var tile = TileAt(1, 0);
        var moves = LevelController.MovesCount;
        var stock = Stock(PUType.Hammer);

        Use(PUType.Hammer, 1, 0);

        // At the tap the tile is out of play but still in sight, under the swinging hammer.
        Assert.Null(Tile(1, 0));
        Assert.DoesNotContain(tile, Board.Tiles);
        Assert.True(tile.IsCollected, what);
        Assert.True(tile.GameObject.ActiveSelf);
        Assert.True(PowerUp(PUType.Hammer).IsBusy);
        Assert.Null(PUController.SelectedPU);
        // The stock is charged at the tap, not when the hammer lands.
        Assert.Equal(stock - 1, Stock(PUType.Hammer));
        Assert.Equal(0, LevelEnds.Wins);

        RunUntilDone(PUType.Hammer);

        Assert.False(tile.GameObject.ActiveSelf);
        Assert.Equal(moves, LevelController.MovesCount);
        Assert.Equal((last ? 1 : 0, 0), (LevelEnds.Wins, LevelEnds.Losses));
        // The extra second would show a win that is counted twice or comes late.
        Host.RunSeconds(1f);
        Assert.Equal(last ? 1 : 0, LevelEnds.Wins);
    }

    [Fact]
    public void The_hammer_lands_on_the_tile_and_bursts_it_in_its_colour_as_the_swing_ends()
    {
        OpenPowerUpBoard("c");
        var tile = TileAt(0, 0);
        var hammer = (PUHammerBehavior)PowerUp(PUType.Hammer);
        var animation = hammer.hammerAnimation!;
        // Inactive objects are included because the animation is hidden until the hammer is used.
        // Single throws unless exactly one renderer is named "Face".
        var head = animation.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Single(renderer => renderer.Name == "Face");

        Use(PUType.Hammer, 0, 0);
        Assert.True(animation.GameObject.ActiveSelf);
        Assert.Same(tile, animation.TileBehavior);
        // Starting from the largest float lets the first sample replace it. If the animation were
        // not playing after the tap, the loop would be skipped and the range check would fail.
        var lowest = float.MaxValue;
        while (animation.IsPlaying)
        {
            lowest = MathF.Min(lowest, head.Transform.Position.Y);
            Host.RunFrames(1);
        }

        // The striking face comes down to the tile's top, and no further.
        Assert.InRange(lowest, BoardLook.TILE_PIVOT_Y + BoardLook.TILE_HEIGHT - 0.01f, BoardLook.TILE_PIVOT_Y + BoardLook.TILE_HEIGHT + 0.05f);
        Assert.False(animation.GameObject.ActiveSelf);
        var shards = hammer.hitParticle!;
        Assert.True(shards.AliveCount > 0);
        Assert.Equal(tile.ColorData!.color, shards.StartColor);
        Assert.True(System.Numerics.Vector3.Distance(tile.Transform.Position + PUHammerBehavior.HIT_OFFSET, shards.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void A_chained_tile_leaves_the_key_registry_when_struck_and_a_key_flying_to_it_vanishes()
    {
        Create(20, "w#w#w", "wwwww").With(0, 0, Chain(2)).With(2, 0, Chain(2)).Open(this, drawn: true);
        OpenAllPowerUps();
        var struck = EffectAt<ChainEffectBehavior>(0, 0);
        var other = EffectAt<ChainEffectBehavior>(2, 0);
        var key = FlyingKey();
        // The key must already be in flight before the strike. The manager hands out the chain at
        // (0, 0) first, so the key is linked to the tile about to be smashed.
        key.StartMovement(ChainManager.GetChainElement());
        Assert.Same(struck, key.LinkedChainElement);

        Use(PUType.Hammer, 0, 0);

        // A key collected during the swing goes to the chain that still counts.
        Assert.Equal([other], ChainManager.RegisteredElements);
        Assert.Same(other, ChainManager.GetChainElement());
        RunUntilDone(PUType.Hammer);
        Host.RunFrames(1);
        Assert.False(GameObject.IsAlive(key.GameObject));
        Assert.False(GameObject.IsAlive(struck.GameObject));
        Host.RunSeconds(2f);
        // The key is not passed on to the remaining chain, which still shows both of its keys
        // after two more seconds.
        Assert.Equal(2, other.VisualKeysAmount);
    }

    /// <summary>The flying key of a drawn key object, as a collected key object hands it over.</summary>
    private KeyMovementBehavior FlyingKey()
    {
        // The key starts over the tile at (4, 0), away from both chained tiles, so it has a
        // distance to fly.
        var holder = InteractableObjectTemplates.Key(Board.LevelTransform);
        holder.Transform.Position = TileAt(4, 0).Transform.Position;
        return holder.GetComponent<KeyInteractableObjectBehavior>()!.keyBehavior!;
    }
}
