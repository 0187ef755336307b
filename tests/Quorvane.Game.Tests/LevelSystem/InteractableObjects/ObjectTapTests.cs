/*
 * Tests taps on objects instead of tiles. A simple object answers with a light haptic and changes
 * nothing else, and once no moves are left even that is gone. The haptics recorder is installed
 * after the board opens, just before the tap under test.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class ObjectTapTests : BoardTest
{
    public static TheoryData<string> Symbols => new() { "o", "#", "2", "s", "b", "k" };

    [Theory]
    [MemberData(nameof(Symbols))]
    public void Tapping_a_simple_object_only_plays_the_light_haptic(string symbol)
    {
        OpenBoard(ObjectBoards.Level(symbol, "w"));
        var haptics = RecordingHaptics.Install();
        var placed = Object(0, 1)!;

        Click(0, 1);
        Host.RunFrames(FRAMES_PER_STEP);

        Assert.True(haptics.LastWas(Haptic.HAPTIC_LIGHT));
        // The level starts with 20 moves, so the tap was free.
        Assert.Equal(20, LevelController.MovesCount);
        Assert.Same(placed, Object(0, 1));
        Assert.True(placed.GameObject.ActiveSelf);
        Assert.False(Tile(0, 0)!.IsMoving);
        Assert.Equal(0, LevelEnds.Losses + LevelEnds.Wins);
    }

    [Theory]
    [InlineData("D")]
    [InlineData("o")]
    public void With_no_moves_left_a_tap_on_an_object_does_nothing(string symbol)
    {
        var level = ObjectBoards.Level(symbol, "w");
        // Set before opening, because the counter starts from the level data. Having no moves must
        // not count as a loss by itself.
        level.moves = 0;
        OpenBoard(level);
        var haptics = RecordingHaptics.Install();

        Click(0, 1);
        Host.RunFrames(FRAMES_PER_TURN);

        Assert.Empty(haptics.Played);
        Assert.Equal(0, LevelEnds.Losses);
        if (Object(0, 1) is RotatorInteractableObjectBehavior rotator) Assert.False(rotator.IsBusy);
    }
}
