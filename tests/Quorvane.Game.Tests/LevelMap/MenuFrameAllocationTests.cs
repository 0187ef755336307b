/*
 * Holds the open menu to zero managed bytes allocated on the current thread over 120 frames,
 * counted only after 60 frames have let the opening settle.
 */
namespace Quorvane.Tests.LevelMap;

public sealed class MenuFrameAllocationTests : MenuTest
{
    [Fact]
    public void The_open_menu_with_its_breathing_node_allocates_nothing_per_frame()
    {
        OpenMenu(displayIndex: 10);
        Host.RunFrames(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
