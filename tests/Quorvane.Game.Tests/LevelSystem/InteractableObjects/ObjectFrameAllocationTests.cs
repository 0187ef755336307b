namespace Quorvane.Tests.LevelSystem;

public sealed class ObjectFrameAllocationTests : BoardTest
{
    [Fact]
    public void A_board_of_every_kind_at_rest_allocates_nothing_per_frame()
    {
        // Chevrons cycling, blades spinning, the fuse sparking, the key hovering, the rotators idle.
        OpenBoard(ObjectBoards.Level("osbk", "2#DT", "wwww"));
        Host.RunFrames(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
