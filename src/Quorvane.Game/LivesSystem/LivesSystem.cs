using System.Globalization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The player's lives: how many, when the next one regenerates, the timed infinite mode, and the
/// life staked on a level attempt. Due moments are absolute wall-clock instants, so regeneration
/// goes on while the game is closed and is caught up at the next start. Views subscribe to
/// <see cref="StatusChanged"/>; every change requests a save and publishes the status once.
/// </summary>
public static partial class LivesSystem
{
    public const string SAVE_KEY = "Lives";
    public const string TEXT_FULL = "FULL!";
    public const string TEXT_TIMESPAN_FORMAT = @"{0:mm\:ss}";
    public const string TEXT_LONG_TIMESPAN_FORMAT = @"{0:hh\:mm\:ss}";
    internal const string LOG_PREFIX = "[Lives System]: ";

    public delegate void StatusChangedDelegate(LivesStatus status);

    private static LivesSave? save;

    /// <summary>Raised with the status whenever a change to it is published.</summary>
    public static event StatusChangedDelegate? StatusChanged;

    /// <summary>The live state; null until <see cref="Init"/> has run.</summary>
    public static LivesStatus? Status { get; private set; }

    public static int MaxLivesCount { get; private set; }

    /// <summary>Time to regenerate one life.</summary>
    public static TimeSpan OneLifeSpan { get; private set; }

    /// <summary>The remote record read at start-up, its unusable values replaced; null without one.</summary>
    public static LivesRemoteConfigData? RemoteConfigData { get; private set; }

    public static LivesData? Data { get; private set; }

    public static bool IsInitialized => Status != null;

    public static int Lives => Status?.LivesCount ?? 0;

    public static bool InfiniteMode => Status?.InfiniteMode ?? false;

    public static bool IsFull => IsInitialized && Lives >= MaxLivesCount;

    /// <summary>A life is staked on the level being played.</summary>
    public static bool IsLocked => save?.LifeLocked ?? false;

    /// <summary>Takes lives, never below 0; in infinite mode nothing is taken.</summary>
    public static void TakeLife(int amount)
    {
        if (!CanChange(nameof(TakeLife), amount) || InfiniteMode) return;
        SetLives(Math.Max(0, Lives - amount));
        RequestSave();
        UpdateNewLife();
    }

    /// <summary>Adds lives, capped at the maximum unless <paramref name="overrideMax"/>; works in infinite mode too.</summary>
    public static void AddLife(int amount, bool overrideMax)
    {
        if (!CanChange(nameof(AddLife), amount)) return;
        var sum = (long)Lives + amount;
        SetLives((int)Math.Min(sum, overrideMax ? int.MaxValue : MaxLivesCount));
        RequestSave();
        UpdateNewLife();
    }

    public static void RefillLifes()
    {
        if (!IsReady(nameof(RefillLifes))) return;
        SetLives(MaxLivesCount);
        RequestSave();
        UpdateNewLife();
    }

    /// <summary>Stakes a life on the attempt that starts; saved at once, so a kill during the attempt costs it at the next start.</summary>
    public static void LockLife()
    {
        if (!IsReady(nameof(LockLife))) return;
        save!.LifeLocked = true;
        RequestSave();
    }

    /// <summary>Releases the staked life; with <paramref name="decrease"/> it is lost.</summary>
    public static void UnlockLife(bool decrease)
    {
        if (!IsReady(nameof(UnlockLife)) || !save!.LifeLocked) return;
        save.LifeLocked = false;
        RequestSave();
        if (decrease) TakeLife(1);
    }

    /// <summary>
    /// Sets a new maximum, optionally filling the lives to it. The regeneration follows at once: a
    /// raised maximum with lives below it starts the timer, so the player is never shown "full" short of it.
    /// </summary>
    public static void OverrideMaxLivesCount(int livesCount, bool refillCurrentLives)
    {
        if (!IsReady(nameof(OverrideMaxLivesCount))) return;
        if (livesCount < 1)
        {
            Log.Error($"{LOG_PREFIX}A maximum of {livesCount} lives is refused; it stays at {MaxLivesCount}.");
            return;
        }
        save!.MaxLivesCount = livesCount;
        MaxLivesCount = livesCount;
        if (refillCurrentLives) SetLives(livesCount);
        Status!.RequestUpdate();
        UpdateNewLife();
    }

    /// <summary>The size of a span as "mm:ss", or "hh:mm:ss" when it has hours within the day; whole days are not shown.</summary>
    public static string GetFormatedTime(TimeSpan time)
    {
        var magnitude = time == TimeSpan.MinValue ? TimeSpan.MaxValue : time.Duration();
        var format = magnitude.Hours > 0 ? TEXT_LONG_TIMESPAN_FORMAT : TEXT_TIMESPAN_FORMAT;
        return string.Format(CultureInfo.InvariantCulture, format, magnitude);
    }

    public static void UnloadStatic()
    {
        StatusChanged = null;
        Status = null;
        save = null;
        MaxLivesCount = 0;
        OneLifeSpan = TimeSpan.Zero;
        RemoteConfigData = null;
        Data = null;
        UnloadTickers();
    }

    private static void SetLives(int lives) => Status!.SetLives(lives);

    private static void RequestSave() => SaveController.MarkAsSaveIsRequired();

    /// <summary>Publishes the status when something changed since the last publish.</summary>
    private static void UpdateStatus()
    {
        if (Status is not { RequireUpdate: true } status) return;
        status.MarkAsUpdated();
        StatusChanged?.Invoke(status);
    }

    private static bool IsReady(string operation)
    {
        if (IsInitialized) return true;
        Log.Error($"{LOG_PREFIX}The lives system is not set up; {operation} is skipped.");
        return false;
    }

    private static bool CanChange(string operation, int amount)
    {
        if (!IsReady(operation)) return false;
        if (amount >= 0) return true;
        Log.Error($"{LOG_PREFIX}{operation} of a negative amount ({amount}) is refused; lives stay at {Lives}.");
        return false;
    }
}
