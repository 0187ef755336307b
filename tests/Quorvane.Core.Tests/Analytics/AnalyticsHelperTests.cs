/*
 * Exercises the session count, day counts and play time of AnalyticsHelper over a saved record, on
 * a host clock set by hand. Launch carries most tests: the first call starts the game, later ones
 * save, restart on the same data and start again, so totals carry over between runs. Results are
 * read through the static getters or from the record itself. Two tests go without Launch, one to
 * read before the helper exists and one to damage the record before Init sees it.
 */
using Quorvane.Engine;
using Quorvane.Tests.Save;

namespace Quorvane.Tests.Analytics;

public sealed class AnalyticsHelperTests : IDisposable
{
    private readonly SaveHost save = new();
    private bool launched;

    public void Dispose() => save.Dispose();

    /// <summary>
    /// Sessions count starts, the game day counts later UTC dates that had a start, and the
    /// calendar day is the distance in dates from the first. In the row with gaps, starts on 1, 5
    /// and 5 January and 10 February give 4 sessions, 2 further days played and 40 dates passed.
    /// The rows with an offset of -5 or 9 hours would give 0 days if local dates were used.
    /// </summary>
    public static TheoryData<string, string[], int, int, int, int> Launches => new()
    {
        // name, UTC start times, local offset in hours, sessions, game day, calendar day
        { "first start of a new install", ["2026-01-01 12:00"], 0, 1, 0, 0 },
        { "twice on one UTC day", ["2026-01-01 00:10", "2026-01-01 23:50"], 0, 2, 0, 0 },
        { "either side of UTC midnight, one local evening", ["2026-01-01 23:59:30", "2026-01-02 00:00:30"], -5, 2, 1, 1 },
        { "one local morning, two UTC days", ["2026-01-01 23:30", "2026-01-02 00:30"], 9, 2, 1, 1 },
        { "three days with gaps and two sessions on one", ["2026-01-01 08:00", "2026-01-05 09:00", "2026-01-05 21:00", "2026-02-10 07:00"], 0, 4, 2, 40 },
        { "a clock set back counts no day", ["2026-01-05 12:00", "2026-01-03 12:00"], 0, 2, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void Sessions_and_days_played_are_counted_on_the_utc_calendar(string name, string[] starts, int offsetHours, int sessions, int gameDay, int calendarDay)
    {
        foreach (var start in starts) Launch(DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.FromHours(offsetHours));

        // UpdateAndGetGameDay is asked after the start has already counted its day, so it must not
        // add another. The name is the failure message and tells which row broke.
        Assert.True((sessions, gameDay, calendarDay) == (AnalyticsHelper.GetSessionCount(), AnalyticsHelper.UpdateAndGetGameDay(), AnalyticsHelper.GetCalendarDay()), name);
    }

    [Fact]
    public void The_calendar_day_grows_while_the_game_runs_but_the_game_day_only_at_the_next_start()
    {
        Launch(new DateTime(2026, 3, 1, 22, 0, 0), TimeSpan.Zero);
        // 22:00 plus three hours is 01:00 on 2 March, a new UTC date without a new start.
        save.Host.Clock.Advance(TimeSpan.FromHours(3));

        Assert.Equal(1, AnalyticsHelper.GetCalendarDay());
        Assert.Equal(1, AnalyticsHelper.GetSessionCount());
        // Asking again counts the new day once, as a start would.
        Assert.Equal(1, AnalyticsHelper.UpdateAndGetGameDay());
        Assert.Equal(1, AnalyticsHelper.UpdateAndGetGameDay());
    }

    [Fact]
    public void Play_time_runs_on_real_time_even_while_the_game_is_paused_and_only_the_total_is_kept()
    {
        Launch(new DateTime(2026, 1, 1, 12, 0, 0), TimeSpan.Zero);
        // A time scale of 0 stops scaled time, so the two seconds below can only come from
        // unscaled time.
        Time.TimeScale = 0f;
        save.Host.RunSeconds(2f);

        Assert.Equal(2f, AnalyticsHelper.GetPlaytime(), 2);
        Assert.Equal(2f, AnalyticsHelper.GetPlaytimeTotal(), 2);

        Launch(new DateTime(2026, 1, 1, 13, 0, 0), TimeSpan.Zero);
        save.Host.RunSeconds(1f);
        // The restart sets the session's play time back to zero, while the total goes on from the
        // stored 2 seconds to 3.
        Assert.Equal(1f, AnalyticsHelper.GetPlaytime(), 2);
        Assert.Equal(3f, AnalyticsHelper.GetPlaytimeTotal(), 2);
        var stored = SaveJson.ToJson(SaveController.GetSaveObject<AnalyticsHelper.Save>()!);
        Assert.Contains("\"playtimeTotal\":", stored);
        // The closing quote and colon matter: a bare search for playtime would also match
        // playtimeTotal.
        Assert.DoesNotContain("\"playtime\":", stored);
    }

    [Fact]
    public void Reads_before_the_helper_starts_warn_and_answer_zero()
    {
        Assert.Equal(0, AnalyticsHelper.GetSessionCount());
        Assert.Equal(0, AnalyticsHelper.GetCalendarDay());
        Assert.Equal(0, AnalyticsHelper.UpdateAndGetGameDay());
        Assert.Equal(0f, AnalyticsHelper.GetPlaytime());
        Assert.Equal(0f, AnalyticsHelper.GetPlaytimeTotal());

        var warnings = save.Logs.Entries.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message).ToArray();
        // The session, calendar day and game day reads give these three warnings; the two play
        // time reads give the other text.
        Assert.Equal(3, warnings.Count(message => message == "[AnalyticsHelper]: Save is not initialized."));
        Assert.Equal(2, warnings.Count(message => message == "[AnalyticsHelper]: Save is not initialized. Returning 0 playtime."));
    }

    [Fact]
    public void A_damaged_record_is_brought_back_into_range_instead_of_overflowing_or_sticking()
    {
        // Only the save system starts here, so the record can be altered before the helper's Init
        // reads it.
        SaveController.Init(0f, false, -1f);
        var record = SaveController.GetSaveObject<AnalyticsHelper.Save>()!;
        // One more start would overflow this to a negative number, so the count has to stay at the
        // maximum.
        record.sessionCount = int.MaxValue;
        record.gameDay = -4;
        record.startTimestamp = double.NaN;
        record.lastVisitTimestamp = 1e300;
        record.playtimeTotal = float.PositiveInfinity;

        new GameObject("Host").AddComponent<AnalyticsHelper>().Init();
        save.Host.RunSeconds(0.5f);

        Assert.Equal(int.MaxValue, AnalyticsHelper.GetSessionCount());
        Assert.Equal(0, AnalyticsHelper.UpdateAndGetGameDay());
        Assert.Equal(0, AnalyticsHelper.GetCalendarDay());
        // The NaN start is replaced by the current time, which is also why the calendar day is 0.
        Assert.Equal(TimeUtils.GetCurrentUnixTimestamp(), record.startTimestamp);
        // The infinite total restarts from zero; added to infinity, the half second would be lost.
        Assert.Equal(0.5f, AnalyticsHelper.GetPlaytimeTotal(), 2);
    }

    /// <summary>Starts the game at <paramref name="utc"/>: a restart on the same data folder after the first launch.</summary>
    private void Launch(DateTime utc, TimeSpan localOffset)
    {
        // The first launch has nothing to carry over. Later ones force a save without threads, so
        // the record is written before Restart reads the same data again.
        if (launched)
        {
            SaveController.Save(forceSave: true, useThreads: false);
            save.Restart();
        }
        launched = true;
        // The clock and offset must be set before Init, which counts the start against the current
        // time.
        save.Host.Clock.Set(utc);
        save.Host.Clock.LocalOffset = localOffset;
        SaveController.Init(0f, false, -1f);
        new GameObject("Host").AddComponent<AnalyticsHelper>().Init();
    }
}
