/*
 * Checks how a fixed number of voice slots is shared out. ChooseSlot only proposes a slot, a free
 * one first and otherwise that of the oldest non-looping voice; Assign then takes it and returns a
 * handle. SlotOf leads from a handle back to its slot while that voice still holds it, and -1
 * stands for no slot in both directions.
 */
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public class VoicePoolTests
{
    /// <summary>Fills every slot of a pool of <paramref name="capacity"/>, looping where <paramref name="loops"/> says, oldest first.</summary>
    private static (VoicePool Pool, int[] Handles) Full(int capacity, params bool[] loops)
    {
        var pool = new VoicePool(capacity);
        var handles = new int[capacity];
        for (var i = 0; i < capacity; i++)
        {
            var slot = pool.ChooseSlot();
            // Voices beyond the end of loops do not loop, so Full(3) fills the pool with voices
            // that can all be stolen.
            handles[i] = pool.Assign(slot, i < loops.Length && loops[i]);
        }
        return (pool, handles);
    }

    [Fact]
    public void FreeSlotsComeFirstAndEachVoiceGetsItsOwnPositiveHandle()
    {
        var (pool, handles) = Full(3);

        Assert.All(handles, handle => Assert.True(handle > 0));
        Assert.Equal(handles.Length, handles.Distinct().Count());
        Assert.Equal(new[] { 0, 1, 2 }, handles.Select(pool.SlotOf));
    }

    /// <summary>
    /// Looping voices are passed over even when they are older; with nothing but loops there is no
    /// slot to give, hence -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, false, false }, 0)]
    [InlineData(new[] { true, false, false }, 1)]
    [InlineData(new[] { true, true, false }, 2)]
    [InlineData(new[] { true, true, true }, -1)]
    public void AFullPoolGivesUpItsOldestNonLoopingVoice(bool[] loops, int expectedSlot)
    {
        var (pool, _) = Full(loops.Length, loops);

        Assert.Equal(expectedSlot, pool.ChooseSlot());
    }

    [Fact]
    public void StealingFollowsStartOrderNotSlotOrder()
    {
        var (pool, _) = Full(3);
        // Slot 0 is reused, so slot 1 now holds the oldest voice.
        pool.Assign(pool.ChooseSlot(), false);

        // Choosing by slot number would give 0 again, although that slot now holds the newest
        // voice.
        Assert.Equal(1, pool.ChooseSlot());
    }

    [Fact]
    public void AStolenOrReleasedVoiceLosesItsHandle()
    {
        var (pool, handles) = Full(2);
        var stolen = pool.ChooseSlot();
        var replacement = pool.Assign(stolen, false);
        pool.Release(pool.SlotOf(handles[1]));

        Assert.Equal(-1, pool.SlotOf(handles[0]));
        Assert.Equal(-1, pool.SlotOf(handles[1]));
        Assert.Equal(stolen, pool.SlotOf(replacement));
        // Slot 1 was released, so it is offered before the replacement playing in slot 0 would be
        // stolen.
        Assert.Equal(1, pool.ChooseSlot());
        // Handles are positive, so zero and negative values find no voice and are answered with -1
        // instead of an exception.
        Assert.Equal(-1, pool.SlotOf(0));
        Assert.Equal(-1, pool.SlotOf(-5));
    }

    [Fact]
    public void ChangingLoopLaterDecidesWhetherTheVoiceCanBeStolen()
    {
        var (pool, handles) = Full(2, true, true);
        Assert.Equal(-1, pool.ChooseSlot());

        pool.SetLoop(pool.SlotOf(handles[1]), false);

        Assert.Equal(1, pool.ChooseSlot());
    }

    [Fact]
    public void APoolNeedsAVoice() => Assert.Throws<ArgumentOutOfRangeException>(() => new VoicePool(0));
}
