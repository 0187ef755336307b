/*
 * Measures the managed memory this thread allocates over 120 frames, two seconds at 60 a second,
 * while an announcement page is open, after first running the frames in which the page comes in,
 * so only its steady state counts.
 */
namespace Quorvane.Tests.FeatureAnnouncement;

public sealed class AnnouncementFrameAllocationTests : AnnouncementTest
{
    [Fact]
    public void An_open_announcement_with_its_swaying_picture_allocates_nothing_per_frame()
    {
        OpenScene();
        FeatureAnnouncementPopup.RegisterFeature(Of(InteractableObjectType.Shredder));
        FeatureAnnouncementPopup.ShowAnnouncementIfExists();
        Host.RunFrames(PAGE_READY_FRAMES);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
