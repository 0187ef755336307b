using Quorvane.Engine;

namespace Quorvane;

public static partial class LivesSystem
{
    /// <summary>
    /// Sets up the lives from the save: a first run fixes the maximum, a life still staked from a
    /// run that ended during a level is lost, infinite mode resumes if it has time left, and the
    /// lives due while the game was closed are granted. A second call does nothing.
    /// </summary>
    public static void Init(LivesData livesData)
    {
        if (IsInitialized) return;
        if (SaveController.GetSaveObject<LivesSave>(SAVE_KEY) is not { } record) return;
        if (Tween.Instance == null) Log.Error($"{LOG_PREFIX}The tween scheduler is not running, so lives neither regenerate nor count down in this run.");
        Data = livesData;
        var authoredMaximum = Sane(livesData.maxLivesCount, LivesData.DEFAULT_MAX_LIVES_COUNT, "authored maximum");
        var authoredSeconds = Sane(livesData.oneLifeRestorationDuration, LivesData.DEFAULT_ONE_LIFE_RESTORATION_DURATION, "authored regeneration time");
        RemoteConfigData = SaneRemote(RemoteConfigController.TryGetConfig<LivesRemoteConfigData>(LivesRemoteConfigData.KEY), authoredMaximum, authoredSeconds);
        OneLifeSpan = TimeSpan.FromSeconds(RemoteConfigData?.resetTime ?? authoredSeconds);

        var status = new LivesStatus();
        Status = status;
        save = record;
        record.Init(status);
        var now = ReadNow();
        FixMaximum(record, RemoteConfigData?.maxCount ?? authoredMaximum);
        ReadCount(record);
        status.SetLives(record.LivesCount);
        ResumeInfiniteMode(record, now);
        if (!status.InfiniteMode && Lives < MaxLivesCount) CatchUp(record, now);
        RequestSave();
        UpdateStatus();
    }

    private static void FixMaximum(LivesSave record, int firstRunMaximum)
    {
        if (record.MaxLivesCount is 0 or < -1)
            Log.Error($"{LOG_PREFIX}The saved maximum of {record.MaxLivesCount} lives is unusable; it is fixed anew at {firstRunMaximum}.");
        if (record.MaxLivesCount < 1) record.MaxLivesCount = firstRunMaximum;
        MaxLivesCount = record.MaxLivesCount;
    }

    private static void ReadCount(LivesSave record)
    {
        if (record.LivesCount == -1)
        {
            record.LivesCount = MaxLivesCount;
            record.LifeLocked = false;
        }
        else if (record.LivesCount < 0)
        {
            Log.Error($"{LOG_PREFIX}The saved count of {record.LivesCount} lives is unusable; it starts at 0.");
            record.LivesCount = 0;
        }
        if (!record.LifeLocked) return;
        // The previous run ended during a level attempt: the staked life is lost.
        Log.Info($"{LOG_PREFIX}The last run ended with a life staked on a level; it is lost.");
        record.LivesCount = Math.Max(0, record.LivesCount - 1);
        record.LifeLocked = false;
    }

    private static void ResumeInfiniteMode(LivesSave record, DateTime now)
    {
        if (!record.InfiniteLives) return;
        if (!LocalDateForm.TryRead(record.InfiniteLivesDateBinary, out var end))
            Log.Error($"{LOG_PREFIX}The saved end of infinite mode ({record.InfiniteLivesDateBinary}) cannot be read; infinite mode is off.");
        else if (end > now)
        {
            EnableInfiniteMode((end - now).TotalSeconds);
            return;
        }
        Status!.SetInfiniteModeState(false);
    }

    /// <summary>Grants the lives that fell due while the game was closed, keeping the next one in phase with the saved due moment.</summary>
    private static void CatchUp(LivesSave record, DateTime now)
    {
        var status = Status!;
        var due = SavedDueMoment(record, now);
        var elapsed = now - due;
        if (elapsed < TimeSpan.Zero)
        {
            status.SetNewLifeDate(due);
        }
        else
        {
            SetLives(Lives + 1);
            if (Lives >= MaxLivesCount) return;
            var span = OneLifeSpan.TotalSeconds;
            var further = Math.Floor(elapsed.TotalSeconds / span);
            if (further >= 1) SetLives((int)Math.Min(Lives + further, MaxLivesCount));
            if (Lives >= MaxLivesCount) return;
            status.SetNewLifeDate(now + TimeSpan.FromSeconds(span - elapsed.TotalSeconds % span));
        }
        StartRegeneration();
    }

    /// <summary>The saved due moment, never more than one span away: an unreadable or far-off date would stall the timer.</summary>
    private static DateTime SavedDueMoment(LivesSave record, DateTime now)
    {
        var latest = now + OneLifeSpan;
        if (!LocalDateForm.TryRead(record.NewLifeDateBinary, out var due))
        {
            Log.Error($"{LOG_PREFIX}The saved next-life date ({record.NewLifeDateBinary}) cannot be read; the next life is due in {OneLifeSpan}.");
            return latest;
        }
        if (due <= latest) return due;
        Log.Warning($"{LOG_PREFIX}The saved next life is due in {due - now}, more than one life takes; it is due in {OneLifeSpan}.");
        return latest;
    }

    private static LivesRemoteConfigData? SaneRemote(LivesRemoteConfigData? remote, int authoredMaximum, int authoredSeconds)
    {
        if (remote == null) return null;
        remote.maxCount = Sane(remote.maxCount, authoredMaximum, "remote maximum");
        remote.resetTime = Sane(remote.resetTime, authoredSeconds, "remote regeneration time");
        if (remote.price < 0)
        {
            Log.Error($"{LOG_PREFIX}The remote refill price {remote.price} is negative; it is {LivesRemoteConfigData.DEFAULT_PRICE}.");
            remote.price = LivesRemoteConfigData.DEFAULT_PRICE;
        }
        return remote;
    }

    /// <summary>A count or a number of seconds must be at least 1; anything else is logged and replaced.</summary>
    private static int Sane(int value, int fallback, string what)
    {
        if (value >= 1) return value;
        Log.Error($"{LOG_PREFIX}The {what} of {value} is unusable; {fallback} applies.");
        return fallback;
    }
}
