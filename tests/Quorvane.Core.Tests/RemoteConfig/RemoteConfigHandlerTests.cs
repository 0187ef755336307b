/*
 * Checks the routine that loads a configuration and reports the outcome through a callback. Tests
 * add a handler to a scene object, start LoadConfig on it, move the host's clock and compare the
 * reported value, which stays null until the callback runs. The debug handler supplies text from a
 * field or from a file under Application.ContentPath, and SilentHandler stands for a source whose
 * readiness the test controls. The content path is static, so it is redirected for each test and
 * restored afterwards.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.RemoteConfig;

public sealed class RemoteConfigHandlerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the path as it was before
    /// the constructor replaces it.
    /// </summary>
    private readonly string contentPath = Application.ContentPath;

    public RemoteConfigHandlerTests() => Application.ContentPath = RepositoryRoot.ContentPath;

    public void Dispose()
    {
        Application.ContentPath = contentPath;
        host.Dispose();
    }

    [Fact]
    public void Debug_handler_delivers_the_shipped_text_after_half_a_second()
    {
        var handler = new GameObject("Initializer").AddComponent<RemoteConfigDebugHandler>();
        bool? reported = null;

        handler.StartRoutine(handler.LoadConfig(result => reported = result));
        // At 0.4 seconds nothing may be reported yet; the next 0.2 pass the half-second mark.
        host.RunSeconds(0.4f);
        Assert.Null(reported);
        host.RunSeconds(0.2f);

        Assert.True(reported);
        Assert.Equal(5, RemoteConfigController.TryGetConfig<LivesConfig>("lives")!.maxCount);
        Assert.Equal([("Coins", 200)], RemoteConfigController.TryGetConfig<StartingAmounts>("currencies")!.array);
        Assert.Equal([("com.product.test.id", 1.99f)], RemoteConfigController.TryGetConfig<Prices>("iaps")!.array);
    }

    [Fact]
    public void Authored_text_wins_over_the_content_file()
    {
        var handler = new GameObject("Initializer").AddComponent<RemoteConfigDebugHandler>();
        // The content path still points at the shipped file, where maxCount is 5, so reading 2
        // shows which source was used.
        handler.debugConfig = "{\"lives\":{\"maxCount\":2}}";

        handler.StartRoutine(handler.LoadConfig(_ => { }));
        host.RunSeconds(1f);

        Assert.Equal(2, RemoteConfigController.TryGetConfig<LivesConfig>("lives")!.maxCount);
    }

    [Fact]
    public void An_authored_file_over_the_cap_is_not_read_and_start_up_goes_on_without_a_configuration()
    {
        var folder = Directory.CreateTempSubdirectory("quorvane-config-").FullName;
        var path = Path.Combine(folder, "big.json");
        var text = HostileConfigText.TooLong();
        File.WriteAllText(path, text);
        Application.ContentPath = folder;
        var handler = new GameObject("Initializer").AddComponent<RemoteConfigDebugHandler>();
        handler.configFileName = "big.json";
        bool? reported = null;

        // The folder is removed even if the routine throws; the checks below need only the log and
        // the reported value.
        try
        {
            handler.StartRoutine(handler.LoadConfig(result => reported = result));
            host.RunSeconds(1f);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        // An oversized file still reports true: start-up continues with no configuration, and only
        // the warning tells of it.
        Assert.True(reported);
        Assert.Null(RemoteConfigController.TryGetConfig<LivesConfig>("lives"));
        var max = RemoteConfigController.MAX_CONFIG_LENGTH;
        // The text is plain ASCII and WriteAllText adds no byte order mark, so its length in
        // characters equals the file's size in bytes.
        Assert.True(host.Logs.Contains($"[Remote Config] {path} is {text.Length} bytes, more than the {max} a configuration may hold; it is not read.", LogLevel.Warning));
    }

    [Fact]
    public void A_source_that_never_loads_times_out_after_twenty_real_seconds()
    {
        var handler = new GameObject("Initializer").AddComponent<SilentHandler>();
        bool? reported = null;
        // With scaled time stopped, a timeout counted in game time would never come; the limit
        // must run on real time.
        Time.TimeScale = 0f;

        handler.StartRoutine(handler.LoadConfig(result => reported = result));
        // 19.9 seconds is just short of the limit, and 0.2 more takes the total to 20.1.
        host.RunSeconds(19.9f);
        Assert.Null(reported);
        host.RunSeconds(0.2f);

        Assert.False(reported);
        Assert.True(handler.TimedOut);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void A_source_ready_at_once_reports_in_the_first_frame()
    {
        var handler = new GameObject("Initializer").AddComponent<SilentHandler>();
        handler.Ready = true;
        bool? reported = null;

        handler.StartRoutine(handler.LoadConfig(result => reported = result));

        // No frame is run before this check, so the callback must have fired inside StartRoutine
        // itself.
        Assert.True(reported);
    }

    /// <summary>
    /// Never becomes ready unless a test sets Ready, and records the timeout call so that a test
    /// can see it.
    /// </summary>
    private sealed class SilentHandler : RemoteConfigHandler
    {
        public bool Ready { get; set; }

        public bool TimedOut { get; private set; }

        public override bool IsLoaded() => Ready;

        public override void OnTimeout() => TimedOut = true;
    }
}
