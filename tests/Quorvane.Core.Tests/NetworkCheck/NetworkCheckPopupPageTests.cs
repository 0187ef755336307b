/*
 * Builds the pop-up through the start-up module or its builder, then checks what is drawn, what a
 * tap reaches and how the canvas scales. StartFromModule writes settings that point at the
 * loopback server and turn the watch on. Tests then switch the platform's reachability and run
 * simulated time until the pop-up reacts. Content path and time scale are static, so Dispose puts
 * them back for later tests.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.NetworkCheck;

/// <summary>The drawn pop-up, driven through the start-up module and real taps on the headless host.</summary>
public sealed class NetworkCheckPopupPageTests : IDisposable
{
    private const string POPUP = NetworkCheckInitModule.POPUP_NAME;

    private readonly HeadlessHost host = new();
    private readonly LoopbackServer server = new(LoopbackServer.Behaviour.Ok);
    private readonly string contentPath = Application.ContentPath;

    public NetworkCheckPopupPageTests() => Quorvane.Tween.Create();

    public void Dispose()
    {
        Application.ContentPath = contentPath;
        Time.TimeScale = 1f;
        server.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Going_offline_shows_the_page_a_retry_spins_then_shows_the_message_and_coming_back_resumes_the_game()
    {
        // A scale other than 1 shows at the end that the earlier value is restored, not a default.
        Time.TimeScale = 0.75f;
        var popup = StartFromModule();
        var canvas = popup.GetComponent<Canvas>()!;
        var sounds = 0;
        popup.buttonSound = () => sounds++;
        Assert.False(canvas.Enabled);

        host.Platform.Reachability = NetworkReachability.NotReachable;
        host.RunSeconds(5.6f);
        Assert.True(canvas.Enabled);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(NetworkCheckPopupBuilder.TITLE, host.ReadText($"{POPUP}/Panel/Title"));
        Assert.Equal(NetworkCheckPopupBuilder.MESSAGE, host.ReadText($"{POPUP}/Panel/Message"));
        // Message and loading arc replace each other: FindUI gives null for whichever is not
        // showing.
        Assert.Null(host.FindUI($"{POPUP}/Panel/Loading"));

        host.PressUI($"{POPUP}/Panel/Retry Button");
        Assert.Null(host.FindUI($"{POPUP}/Panel/Message"));
        var arc = host.FindUI($"{POPUP}/Panel/Loading/Arc")!.GetComponent<Image>()!;
        var before = arc.FillAmount;
        host.RunFrames(4);
        // Taking a request also clears it, so the assertion below sees just what the single
        // following frame asked for.
        Application.TakeRedrawRequest();
        host.RunFrames(1);
        Assert.NotEqual(before, arc.FillAmount); // sweeps although the game is paused
        Assert.True(Application.TakeRedrawRequest(), "the sweeping arc asks the window to draw every frame");
        // Pressed while the first retry is still running, so it is ignored: the sound count
        // further down is 1, not 2.
        host.PressUI($"{POPUP}/Panel/Retry Button");
        host.RunSeconds(0.5f);
        Assert.NotNull(host.FindUI($"{POPUP}/Panel/Message"));
        Assert.Null(host.FindUI($"{POPUP}/Panel/Loading"));
        Assert.True(canvas.Enabled);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1, sounds);
        Application.TakeRedrawRequest();
        host.RunFrames(1);
        Assert.False(Application.TakeRedrawRequest(), "the still message asks for nothing more");

        host.Platform.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // Once a network is reported, the retry sends a real request to the loopback server, so
        // its answer takes wall time.
        host.PressUI($"{POPUP}/Panel/Retry Button");
        RunUntilHidden(popup);
        host.RunFrames(2);
        Assert.False(canvas.Enabled);
        Assert.Equal(0.75f, Time.TimeScale);
        Assert.Equal(2, sounds);
    }

    [Fact]
    public void While_shown_taps_anywhere_on_screen_never_reach_the_page_beneath()
    {
        // The loading screen is the highest canvas the game draws; a button over all of it stands for any page.
        var beneath = UI.CreateCanvas("Game Page", UISortingOrders.LOADING_SCREEN);
        var button = UIBuild.Image("Everywhere", beneath.Transform, UIPalette.Track).GameObject.AddComponent<Button>();
        button.GameObject.Rect().Stretch();
        var clicks = 0;
        button.OnClick += () => clicks++;
        var popup = StartFromModule();
        EventSystem.EnsureExists();
        var corner = new Vector2(20f, 20f);
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);

        // Proves first that the button beneath can be clicked at all; otherwise an unchanged count
        // later would prove nothing.
        host.Tap(corner);
        Assert.Equal(1, clicks); // hidden, the pop-up lets taps through

        host.Platform.Reachability = NetworkReachability.NotReachable;
        host.RunSeconds(5.6f);
        Assert.True(popup.IsShown);
        // The corner lies away from the panel in the centre, so both the surroundings and the
        // panel have to block taps.
        host.Tap(corner);
        host.Tap(centre);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Nine by sixteen is 0.5625. 1080/1920 equals it and 1242/2688 is about 0.46, so both give 0;
    /// 1536/2048 is 0.75 and 1920/1080 about 1.78, so both give 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1242, 2688, 0f)]
    [InlineData(1536, 2048, 1f)]
    [InlineData(1920, 1080, 1f)]
    public void The_canvas_follows_the_height_only_on_screens_wider_than_nine_by_sixteen(int width, int height, float match)
    {
        Screen.SetSize(width, height);

        var popup = NetworkCheckPopupBuilder.Create();
        popup.Init(server.Url);

        Assert.Equal(match, popup.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }

    private NetworkCheckPopup StartFromModule()
    {
        // The settings file has to exist and ContentPath has to point at its folder before
        // CreateComponent, which takes the server's address and the watch switch from it.
        var folder = Path.Combine(host.DataFolderPath, "content");
        Directory.CreateDirectory(Path.Combine(folder, "settings"));
        File.WriteAllText(Path.Combine(folder, "settings", NetworkCheckSettings.FILE_NAME),
            $"{{\"connectivityCheckUrl\":\"{server.Url}\",\"watchConnection\":true}}");
        Application.ContentPath = folder;
        new NetworkCheckInitModule().CreateComponent();
        var popup = host.FindUI(POPUP)!.GetComponent<NetworkCheckPopup>()!;
        host.RunFrames(1);
        return popup;
    }

    // The probe answers on another thread, so give it wall time between frames.
    private void RunUntilHidden(NetworkCheckPopup popup)
    {
        // Bounded at 2000 rounds, at least four seconds of sleeping, so a pop-up that never hides
        // fails the assertion instead of hanging the run.
        for (var i = 0; i < 2000 && popup.IsShown; i++)
        {
            host.RunFrames(1);
            Thread.Sleep(2);
        }
        Assert.False(popup.IsShown);
    }
}
