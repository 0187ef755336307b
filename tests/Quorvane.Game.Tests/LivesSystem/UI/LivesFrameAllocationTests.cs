using Quorvane.Tests.Flow;

namespace Quorvane.Tests.Lives;

/// <summary>
/// The lives views redraw on every publish of the tickers, four a second; the wall clock stands
/// still between a test's moves, so frames within one second of the countdown must allocate nothing.
/// </summary>
public sealed class LivesFrameAllocationTests : FlowTest
{
    public static TheoryData<string> Screens => new() { "menu", "add-lives panel", "infinite lives" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Frames_within_one_second_of_a_countdown_allocate_nothing(string screen)
    {
        LivesSystem.TakeLife(1);
        if (screen == "infinite lives") LivesSystem.EnableInfiniteMode(3600);
        if (screen == "add-lives panel")
        {
            PressWhenShown(LivesIndicatorBuilder.ADD_BUTTON_NAME);
            WaitForAddLivesPanel();
        }
        Clock.Advance(TimeSpan.FromSeconds(1.5));
        Host.RunFrames(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
