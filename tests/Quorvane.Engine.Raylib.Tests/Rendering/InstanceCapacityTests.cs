/*
 * Drives an InstanceCapacity through a series of frames and checks after each what size it holds
 * and whether Fit reported a remade buffer. The capacity carries over from one frame to the next,
 * so the order of the tuples in a row matters.
 */
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public class InstanceCapacityTests
{
    /// <summary>Frames of instance counts, each with the capacity it must leave and whether the buffer is remade.</summary>
    public static TheoryData<string, (int Count, int Capacity, bool Remade)[]> Frames => new()
    {
        { "the first frame makes the smallest buffer, even for nothing", [(0, 256, true), (10, 256, false)] },
        { "a frame past the capacity grows it to the next power of two", [(100, 256, true), (257, 512, true), (2304, 4096, true), (4096, 4096, false)] },
        { "a board of the size cap, steady, keeps its buffer", [(2304, 4096, true), (2304, 4096, false), (2200, 4096, false)] },
        { "counts hovering around a size do not remake it every frame", [(600, 1024, true), (500, 1024, false), (700, 1024, false), (300, 1024, false)] },
        { "a board that empties gives the memory back, halving while under a quarter", [(4000, 4096, true), (900, 2048, true), (100, 256, true), (0, 256, false)] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void CapacityFollowsTheFramesInstanceCount(string because, (int Count, int Capacity, bool Remade)[] frames)
    {
        var capacity = new InstanceCapacity();
        foreach (var (count, expected, remade) in frames)
        {
            // Fit changes the capacity as well as answering, so it runs before Instances is read.
            // From 4096, a count of 900 is under 1024 and halves it once; from 2048, a count of
            // 100 halves it three times, to 256.
            Assert.True(remade == capacity.Fit(count), $"{because}: remade at {count}");
            Assert.Equal(expected, capacity.Instances);
            Assert.True(capacity.Instances >= count, because);
        }
    }
}
