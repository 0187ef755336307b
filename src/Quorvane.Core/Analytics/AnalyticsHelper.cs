using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Engagement figures kept in the save: sessions, distinct days played (on the UTC calendar, so
/// travel and daylight saving never count a day twice), the install's age and play time. The
/// component on the start-up host counts play time; the figures are read class-wide.
/// </summary>
public sealed partial class AnalyticsHelper : Component
{
    private const string LOG_PREFIX = "[AnalyticsHelper]: ";
    private const string NOT_INITIALIZED = LOG_PREFIX + "Save is not initialized.";
    private const string NOT_INITIALIZED_PLAYTIME = NOT_INITIALIZED + " Returning 0 playtime.";
    private const double SECONDS_PER_DAY = 86400;

    // A day number far beyond any real date, so a hostile stamp cannot overflow the arithmetic.
    private const double MAX_DAY = 1e9;

    private static Save? save;
    private static bool initialized;

    /// <summary>Counts this start as a session and today as a visit; once per run.</summary>
    public void Init()
    {
        if (initialized) return;
        save = SaveController.GetSaveObject<Save>();
        if (save == null) return;
        initialized = true;
        save.Repair();
        if (save.sessionCount < int.MaxValue) save.sessionCount++;
        if (!(save.startTimestamp > 0)) save.startTimestamp = TimeUtils.GetCurrentUnixTimestamp();
        UpdateAndGetGameDay();
        SaveController.MarkAsSaveIsRequired();
    }

    /// <summary>Counts today if it is a later UTC day than the last counted visit; returns the day count.</summary>
    public static int UpdateAndGetGameDay()
    {
        if (save == null)
        {
            Log.Warning(NOT_INITIALIZED);
            return 0;
        }
        var now = TimeUtils.GetCurrentUnixTimestamp();
        if (save.gameDay < 0) save.gameDay = 0;
        if (save.lastVisitTimestamp > 0)
        {
            if (DayOf(now) <= DayOf(save.lastVisitTimestamp)) return save.gameDay;
            if (save.gameDay < int.MaxValue) save.gameDay++;
        }
        save.lastVisitTimestamp = now;
        SaveController.MarkAsSaveIsRequired();
        return save.gameDay;
    }

    public static int GetSessionCount() => Read(static record => record.sessionCount);

    /// <summary>Whole UTC days from the day of the first start to today, never below 0.</summary>
    public static int GetCalendarDay() => Read(static record =>
        (int)Math.Max(0, DayOf(TimeUtils.GetCurrentUnixTimestamp()) - DayOf(record.startTimestamp)));

    public static float GetPlaytime() => ReadPlaytime(static record => record.playtime);

    public static float GetPlaytimeTotal() => ReadPlaytime(static record => record.playtimeTotal);

    public static void UnloadStatic()
    {
        save = null;
        initialized = false;
    }

    protected override void Update()
    {
        if (save == null) return;
        var delta = Time.UnscaledDeltaTime;
        save.playtime += delta;
        save.playtimeTotal += delta;
    }

    /// <summary>The UTC calendar day of a Unix time, as a day number; stamps that are not numbers count as the epoch.</summary>
    private static double DayOf(double unixSeconds) =>
        double.IsFinite(unixSeconds) ? Math.Clamp(Math.Floor(unixSeconds / SECONDS_PER_DAY), -MAX_DAY, MAX_DAY) : 0;

    private static int Read(Func<Save, int> read)
    {
        if (save != null) return read(save);
        Log.Warning(NOT_INITIALIZED);
        return 0;
    }

    private static float ReadPlaytime(Func<Save, float> read)
    {
        if (save != null) return read(save);
        Log.Warning(NOT_INITIALIZED_PLAYTIME);
        return 0f;
    }
}
