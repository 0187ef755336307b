using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.LevelSystem;

/// <summary>Taps allocate nothing once the run has met each kind: trips out, back and to a stop, and what they set off.</summary>
public sealed class TapAllocationTests : GameTest
{
    // Far more log lines than a play writes, so the test's log never grows while frames are measured.
    private const int LOG_LINES_RESERVED = 16_384;

    [Theory]
    [InlineData(22)]  // the largest board: tiles leaving and bouncing off each other
    [InlineData(9)]   // stoppers
    [InlineData(23)]  // ice
    [InlineData(40)]  // ice, a hidden arrow, a chain and its key, a rotate cell, a shredder, a wall and a double rotator
    [InlineData(102)] // bombs, stoppers and rotators
    public void A_second_play_of_a_shipped_level_allocates_nothing_from_its_first_tap_to_its_winning_one(int levelNumber)
    {
        OpenLevel(levelNumber);
        var line = WinningLine.ForCurrentLevel();
        Assert.Equal(WinningLineOutcome.Found, line.Outcome);
        var taps = line.Taps.ToArray();
        // The first play meets every kind of trip and effect once; the second is built afresh and measured.
        Play(taps, taps.Length);
        OpenLevel(levelNumber);
        Host.RunFrames(30);
        Host.Logs.Reserve(LOG_LINES_RESERVED);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(taps, taps.Length - 1);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(LevelController.LevelDatabase!.levels[levelNumber - 1].moves - (taps.Length - 1), LevelController.MovesCount);
    }

    /// <summary>Taps the first <paramref name="count"/> cells through the pointer, each once the board is at rest again.</summary>
    private void Play(Vector2Int[] taps, int count)
    {
        for (var i = 0; i < count; i++)
        {
            TapCell(taps[i].X, taps[i].Y);
            Settle();
        }
    }

    // Trips, then what they set off (a rotator's turn, a key's flight, a bomb's blast), come to an end.
    private void Settle()
    {
        for (var frame = 0; frame < 1200 && LevelController.IsAnyTileMoving(); frame++) Host.Step(Host.FrameStep);
        Host.RunFrames(90);
    }
}
