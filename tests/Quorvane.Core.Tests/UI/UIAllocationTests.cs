namespace Quorvane.Tests.Screens;

/// <summary>
/// Once warm, the frames that run a page's transitions, a pause pop-up's clock changes and a toast's
/// hold, fade and hide allocate nothing. The calls that start them may allocate (each transition is
/// a new tween case); what is measured is every frame in between.
/// </summary>
public sealed class UIAllocationTests : IDisposable
{
    private readonly PageScene scene = new();
    private long allocated;

    public UIAllocationTests()
    {
        var message = SystemMessageBuilder.Create();
        message.Init();
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Frames_that_open_and_close_pages_and_show_a_toast_allocate_nothing_once_warm()
    {
        PlayRound(measure: false);
        allocated = 0;

        PlayRound(measure: true);

        Assert.Equal(0, allocated);
        Assert.Equal(1f, Quorvane.Engine.Time.TimeScale);
        Assert.Contains("popup shut PausePopup", scene.Events);
    }

    private void PlayRound(bool measure)
    {
        UIController.ShowPage<MainPage>();
        Frames(0.4f, measure);
        UIController.ShowPage<PausePopup>();
        Frames(0.4f, measure);
        UIController.HidePage<PausePopup>();
        Frames(0.4f, measure);
        UIController.HidePage<MainPage>();
        Frames(0.4f, measure);
        SystemMessage.ShowMessage("Saved");
        Frames(3.2f, measure);
    }

    private void Frames(float seconds, bool measure)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.RunSeconds(seconds);
        if (measure) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
