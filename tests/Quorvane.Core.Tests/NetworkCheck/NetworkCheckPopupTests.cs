/*
 * Tests the pop-up's state and timing without its drawn page, and the settings that decide whether
 * a pop-up is created. CreatePopup adds the bare component and points it at the loopback server;
 * ShownPopup goes on to cut the network and run time until the pop-up shows. Simulated seconds
 * drive the watch, while a successful retry also needs wall time for its real request. The time
 * scale is static, so Dispose resets it to 1.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.NetworkCheck;

public sealed class NetworkCheckPopupTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LoopbackServer server = new(LoopbackServer.Behaviour.Ok);

    public void Dispose()
    {
        Time.TimeScale = 1f;
        server.Dispose();
        host.Dispose();
    }

    [Fact]
    public void While_the_device_reports_a_network_the_watch_sends_nothing()
    {
        var popup = CreatePopup();

        // Nearly three times the 5.6 seconds after which a lost network has brought up the pop-up,
        // so the watch has had time to act.
        host.RunSeconds(16f);

        Assert.Equal(0, server.Requests);
        Assert.False(popup.IsShown);
    }

    [Fact]
    public void Losing_the_network_pauses_the_game_and_shows_the_message_within_five_and_a_half_seconds()
    {
        var popup = CreatePopup();
        host.Platform.Reachability = NetworkReachability.NotReachable;

        // The two runs bracket the limit: still hidden at 5.4 seconds, shown by 5.6.
        host.RunSeconds(5.4f);
        Assert.False(popup.IsShown);
        host.RunSeconds(0.2f);

        Assert.True(popup.IsShown);
        Assert.True(popup.IsMessageShown);
        Assert.False(popup.IsLoadingShown);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void A_retry_while_still_offline_shows_the_message_again()
    {
        var popup = ShownPopup();

        popup.OnRetryButtonClicked();
        Assert.True(popup.IsLoading);
        Assert.False(popup.IsMessageShown);
        Assert.True(popup.IsLoadingShown);
        // Offline, the retry fails without an answer from the server; 0.6 seconds outlasts the
        // half second that check takes.
        host.RunSeconds(0.6f);

        Assert.False(popup.IsLoading);
        Assert.True(popup.IsShown);
        Assert.True(popup.IsMessageShown);
        Assert.False(popup.IsLoadingShown);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void A_successful_retry_hides_the_popup_and_restores_the_time_scale_once_however_often_pressed()
    {
        var popup = ShownPopup(timeScale: 0.5f);
        host.Platform.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;

        // The second press lands while the first check is running and must not start another; the
        // server's count of 1 confirms it.
        popup.OnRetryButtonClicked();
        popup.OnRetryButtonClicked();
        for (var i = 0; i < 2000 && popup.IsShown; i++)
        {
            host.RunFrames(1);
            Thread.Sleep(2);
        }
        // Extra frames after hiding would expose a late second result that changed the time scale
        // again.
        host.RunFrames(2);

        Assert.False(popup.IsShown);
        Assert.Equal(1, server.Requests);
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void Shipped_settings_start_offline_and_create_no_watch()
    {
        var contentPath = Application.ContentPath;
        // Points at the repository's own content, so this checks the settings file that ships; the
        // finally block restores the static path even when an assertion fails.
        Application.ContentPath = RepositoryRoot.ContentPath;
        try
        {
            var shipped = NetworkCheckSettings.Load();
            Assert.False(shipped.checkConnectionOnStart);
            Assert.False(shipped.watchConnection);
            Assert.StartsWith("https://", shipped.connectivityCheckUrl);

            new NetworkCheckInitModule().CreateComponent();

            // With both switches off, the module creates no pop-up at all.
            Assert.Null(SceneManager.FindObjectOfType<NetworkCheckPopup>());
        }
        finally
        {
            Application.ContentPath = contentPath;
        }
    }

    [Fact]
    public void Settings_can_turn_the_checks_on()
    {
        var contentPath = Application.ContentPath;
        var folder = Path.Combine(host.DataFolderPath, "content");
        Directory.CreateDirectory(Path.Combine(folder, "settings"));
        File.WriteAllText(Path.Combine(folder, "settings", NetworkCheckSettings.FILE_NAME),
            $"{{\"connectivityCheckUrl\":\"{server.Url}\",\"checkConnectionOnStart\":true,\"watchConnection\":true}}");
        Application.ContentPath = folder;
        try
        {
            var module = new NetworkCheckInitModule();
            // Confirms that the written file is the one being read before the module acts on it.
            Assert.True(NetworkCheckSettings.Load().checkConnectionOnStart);

            module.CreateComponent();

            var popup = SceneManager.FindObjectOfType<NetworkCheckPopup>()!;
            Assert.Equal(NetworkCheckInitModule.POPUP_NAME, popup.Name);
            Assert.Equal("Network Check", module.ModuleName);
        }
        finally
        {
            Application.ContentPath = contentPath;
        }
    }

    private NetworkCheckPopup CreatePopup()
    {
        var popup = new GameObject("popup").AddComponent<NetworkCheckPopup>();
        popup.Init(server.Url);
        return popup;
    }

    /// <summary>
    /// The time scale is set before the network is lost, because showing the pop-up sets it to 0
    /// and hiding it brings back the earlier value.
    /// </summary>
    private NetworkCheckPopup ShownPopup(float timeScale = 1f)
    {
        Time.TimeScale = timeScale;
        var popup = CreatePopup();
        host.Platform.Reachability = NetworkReachability.NotReachable;
        host.RunSeconds(5.6f);
        Assert.True(popup.IsShown);
        return popup;
    }
}
