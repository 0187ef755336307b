/*
 * Covers the event log from settings to file: switched on and left off through a whole start-up,
 * then driven directly against its size cap, a path it cannot write and a full queue, and last the
 * limits on its configured name and size. Lines are queued and written later, so tests read the
 * files only once the log or writer is disposed or the game has quit. Level ids and counters serve
 * as sequence numbers, which makes a lost, repeated or reordered line visible.
 */
using System.Text.Json;
using Quorvane.Engine;
using Quorvane.Tests.Startup;

namespace Quorvane.Tests.Analytics;

public sealed class EventLogTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each gets a folder of
    /// its own and parallel runs don't meet.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvane-event-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Some tests never create the folder, and deleting a missing one throws.
        try { Directory.Delete(folder, recursive: true); }
        catch (DirectoryNotFoundException) { }
    }

    /// <summary>
    /// Raises two events from inside start-up, which the log must still write although the first
    /// scene has not been shown yet.
    /// </summary>
    private sealed class EarlyEvents : InitModule
    {
        public override string ModuleName => "Early Events";

        public override void CreateComponent()
        {
            AnalyticsController.TrackEvent(AnalyticsEventType.LevelStatus, new AnalyticsLevelData("start", 1));
            AnalyticsController.OnRVClicked("Complete");
        }
    }

    [Fact]
    public void Switched_on_it_writes_every_event_since_start_up_in_order_and_the_quit_flushes_the_last_ones()
    {
        var modules = new InitModule?[]
        {
            InitModuleRegistry.Create("Save Controller"),
            InitModuleRegistry.Create("Tween"),
            new EarlyEvents(),
            new AnalyticsHelperInitModule { eventLog = true, eventLogFile = "designer.jsonl" },
        };
        // Declared outside the using block because the quit listener fills it while the harness is
        // being disposed, and the asserts need it afterwards.
        string[] lines = [];
        using (var startup = new StartupHarness(StartupHarness.Offline(new ProjectInitSettings(modules))))
        {
            startup.Host.RunUntil(() => startup.FirstSceneShown, maxFrames: 400, what: "the first scene");
            var log = Assert.IsType<EventLogAnalyticsModule>(Assert.Single(AnalyticsModules.Modules));
            Assert.Equal(Path.Combine(startup.Host.DataFolderPath, "designer.jsonl"), log.Path);
            AnalyticsController.OnCurrencySource("level complete", new Dictionary<CurrencyType, int> { [CurrencyType.Coins] = 20 });
            // Runs after the log's own quit listener, before the host deletes its data folder.
            Application.Quitting += () => lines = File.ReadAllLines(log.Path);
        }

        var events = lines.Select(line => JsonDocument.Parse(line).RootElement).ToArray();
        Assert.Equal(["LevelStatus", "RVClicked", "CurrencySource"], events.Select(line => line.GetProperty("type").GetString()));
        Assert.All(events, line => Assert.Equal(1, line.GetProperty("session").GetInt32()));
        Assert.Equal("2026-01-01T12:00:00.000Z", events[0].GetProperty("time").GetString());
        // Raw text is compared, so member names, their order and the lack of spaces all count;
        // renaming a payload member changes the file format and fails here. The currency below
        // must also appear by name, not by number.
        Assert.Equal("""{"Status":"start","LevelID":1}""", events[0].GetProperty("data").GetRawText());
        Assert.Equal("""{"Source":"level complete","CurrenciesDelta":{"Coins":20}}""", events[2].GetProperty("data").GetRawText());
    }

    [Fact]
    public void The_shipped_settings_keep_the_log_off()
    {
        using var startup = new StartupHarness(StartupHarness.Offline());
        startup.Host.RunUntil(() => startup.FirstSceneShown, maxFrames: 400, what: "the first scene");

        AnalyticsController.OnRVClicked("Complete");

        Assert.Empty(AnalyticsModules.Modules);
        Assert.Empty(Directory.GetFiles(startup.Host.DataFolderPath, "*.jsonl"));
        // The helper still counts its session, so only the log is off, not analytics as a whole.
        Assert.Equal(1, AnalyticsHelper.GetSessionCount());
    }

    [Fact]
    public void A_full_file_becomes_the_previous_one_so_the_log_never_outgrows_twice_its_cap()
    {
        const long cap = 16 * 1024;
        using var host = new HeadlessHost(folder);
        var log = StartLog(cap);

        // A line with its time, session, type and data takes about 100 bytes, so 400 of them come
        // to some 40 KB. That is more than two files of 16 KB hold, so the oldest lines are lost.
        for (var i = 0; i < 400; i++) AnalyticsController.TrackEvent(AnalyticsEventType.LevelStatus, new AnalyticsLevelData("start", i));
        // Disposing writes out what is still queued; measured earlier, the files could be short.
        log.Dispose();

        Assert.InRange(new FileInfo(log.Path).Length, 1, cap);
        Assert.InRange(new FileInfo(log.PreviousPath).Length, 1, cap);
        var previous = LevelIds(log.PreviousPath);
        var current = LevelIds(log.Path);
        Assert.Equal(399, current[^1]);
        // The current file has to begin with the event right after the previous file's last one,
        // so nothing is lost or written twice at the switch.
        Assert.Equal(previous[^1] + 1, current[0]);
        // The run is counted from the first id still present, not from 0, since older lines went
        // with the file that was replaced.
        Assert.Equal(Enumerable.Range(previous[0], previous.Length + current.Length), previous.Concat(current));
    }

    [Fact]
    public void A_file_that_cannot_be_written_gives_one_warning_and_the_game_goes_on()
    {
        using var host = new HeadlessHost(folder);
        // A folder where the file should be: no write can ever open it.
        Directory.CreateDirectory(Path.Combine(folder, "events.jsonl"));
        var log = StartLog(64 * 1024);

        AnalyticsController.OnRVClicked("Complete");
        log.Dispose();
        // An event after Dispose must neither throw nor bring a second warning.
        AnalyticsController.OnRVClicked("Complete");
        host.RunFrames(3);

        var warning = Assert.Single(host.Logs.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("[Analytics]", StringComparison.Ordinal));
        Assert.Contains("cannot be written", warning.Message);
        // The folder in the way must be left alone, not deleted to make room for the file.
        Assert.True(Directory.Exists(log.Path));
    }

    [Fact]
    public void Lines_queued_faster_than_the_disk_takes_them_are_dropped_and_counted_in_the_file()
    {
        // No host or log module is used here, so the test makes the folder itself.
        Directory.CreateDirectory(folder);
        var writer = new EventLogWriter(Path.Combine(folder, "events.jsonl"), 1024 * 1024);
        // Nothing takes lines off the queue before Start, so exactly 7 find it full, whatever the
        // speed of the disk.
        for (var i = 0; i < EventLogWriter.MAX_QUEUED_LINES + 7; i++) writer.Enqueue($"{{\"n\":{i}}}");

        writer.Start();
        writer.Dispose();

        var lines = File.ReadAllLines(writer.Path);
        // The note about dropped lines comes first, ahead of the queued ones, which makes the file
        // one line longer than the queue's limit.
        Assert.Equal("""{"dropped":7}""", lines[0]);
        Assert.Equal(EventLogWriter.MAX_QUEUED_LINES + 1, lines.Length);
        // The newest lines are the ones dropped: the last to survive has the number
        // MAX_QUEUED_LINES - 1.
        Assert.Equal($"{{\"n\":{EventLogWriter.MAX_QUEUED_LINES - 1}}}", lines[^1]);
    }

    /// <summary>
    /// A refused name falls back to the default and logs one error, while an accepted one logs
    /// none. The backslash is refused on every system, even where it is a legal character in a file
    /// name.
    /// </summary>
    [Theory]
    [InlineData("events.jsonl", "events.jsonl")]
    [InlineData("../outside.jsonl", AnalyticsHelperInitModule.DEFAULT_EVENT_LOG_FILE)]
    [InlineData("/tmp/anywhere.jsonl", AnalyticsHelperInitModule.DEFAULT_EVENT_LOG_FILE)]
    [InlineData("sub\\folder.jsonl", AnalyticsHelperInitModule.DEFAULT_EVENT_LOG_FILE)]
    [InlineData("..", AnalyticsHelperInitModule.DEFAULT_EVENT_LOG_FILE)]
    [InlineData("", AnalyticsHelperInitModule.DEFAULT_EVENT_LOG_FILE)]
    public void Only_a_plain_file_name_inside_the_data_folder_is_taken(string configured, string used)
    {
        using var host = new HeadlessHost();

        var module = new AnalyticsHelperInitModule { eventLogFile = configured };

        Assert.Equal(used, module.EventLogFileName);
        Assert.Equal(configured == used ? 0 : 1, host.Logs.Entries.Count(entry => entry.Level == LogLevel.Error));
    }

    /// <summary>
    /// Values outside the limits are moved to the nearest one: 0 goes up to the minimum,
    /// int.MaxValue down to the maximum, and 512 stays.
    /// </summary>
    [Theory]
    [InlineData(0, AnalyticsHelperInitModule.MIN_EVENT_LOG_KILOBYTES)]
    [InlineData(512, 512)]
    [InlineData(int.MaxValue, AnalyticsHelperInitModule.MAX_EVENT_LOG_KILOBYTES)]
    public void The_size_cap_is_kept_within_sane_bounds(int configured, int kilobytes) =>
        Assert.Equal(kilobytes * 1024L, new AnalyticsHelperInitModule { eventLogKilobytes = configured }.EventLogMaxBytes);

    /// <summary>
    /// Takes the cap in bytes, past the settings and their limits, so a test can fill a small file
    /// quickly. The caller must dispose the log before reading its files.
    /// </summary>
    private EventLogAnalyticsModule StartLog(long cap)
    {
        var log = new EventLogAnalyticsModule(folder, "events.jsonl", cap);
        log.Init();
        return log;
    }

    /// <summary>
    /// Works only on files of level events. A line cut short would fail to parse, so reading the
    /// ids also proves that each line is whole.
    /// </summary>
    private static int[] LevelIds(string path) =>
        File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("data").GetProperty("LevelID").GetInt32()).ToArray();
}
