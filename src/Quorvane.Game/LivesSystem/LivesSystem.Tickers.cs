using System.Collections;
using Quorvane.Engine;

namespace Quorvane;

public static partial class LivesSystem
{
    /// <summary>Seconds between passes of both tickers.</summary>
    public const float TICK_SECONDS = 0.25f;

    private static readonly TimeSpan noticeableClockJump = TimeSpan.FromSeconds(1);

    private static Routine? regenerationTicker;
    private static Routine? infiniteModeTicker;
    private static DateTime lastNow;

    /// <summary>Starts infinite mode for <paramref name="seconds"/>, or adds them to the time left while it is on.</summary>
    public static void EnableInfiniteMode(double seconds)
    {
        if (!IsReady(nameof(EnableInfiniteMode))) return;
        if (!double.IsFinite(seconds) || seconds <= 0)
        {
            Log.Error($"{LOG_PREFIX}Infinite mode for {seconds} seconds is refused.");
            return;
        }
        var status = Status!;
        var now = ReadNow();
        // The time left is taken from the end date: the ticker's copy stands still while the game is paused.
        var left = status.InfiniteMode ? Max(status.InfiniteModeDate - now, TimeSpan.Zero) : TimeSpan.Zero;
        var span = SpanUpTo((seconds + left.TotalSeconds) * TimeSpan.TicksPerSecond, DateTime.MaxValue - now);
        status.SetInfiniteModeTime(span);
        status.SetInfiniteModeDate(now + span);
        if (status.InfiniteMode)
        {
            RequestSave();
            UpdateStatus();
            return;
        }
        status.SetInfiniteModeState(true);
        // A regeneration ticker already running goes on granting due lives in the background.
        status.SetNewLifeTimerState(false);
        infiniteModeTicker = Start(InfiniteModePasses());
    }

    public static void DisableInfiniteMode()
    {
        if (!InfiniteMode) return;
        Status!.SetInfiniteModeState(false);
        Stop(ref infiniteModeTicker);
        UpdateNewLife();
    }

    /// <summary>
    /// The host's wall clock as a UTC instant. When it went back since the last reading, the
    /// pending due moments go back with it, so the time left stays what it was: setting the clock
    /// back neither grants lives nor stalls the countdown.
    /// </summary>
    internal static DateTime ReadNow()
    {
        var now = WallClock.UtcNow;
        if (lastNow != default && now < lastNow) KeepTimeLeft(lastNow - now);
        lastNow = now;
        return now;
    }

    /// <summary>Starts or stops regeneration to match the count, then requests a save and publishes.</summary>
    private static void UpdateNewLife()
    {
        var status = Status!;
        if (!status.InfiniteMode)
        {
            if (Lives >= MaxLivesCount)
            {
                Stop(ref regenerationTicker);
                status.SetNewLifeTimerState(false);
            }
            else if (!IsRunning(regenerationTicker))
            {
                status.SetNewLifeDate(ReadNow() + OneLifeSpan);
                StartRegeneration();
            }
        }
        RequestSave();
        UpdateStatus();
    }

    private static void StartRegeneration()
    {
        Status!.SetNewLifeTimerState(true);
        regenerationTicker = Start(RegenerationPasses());
    }

    /// <summary>Grants each life as it falls due, on real time, until the lives are full.</summary>
    private static IEnumerator RegenerationPasses()
    {
        var wait = Wait.RealSeconds(TICK_SECONDS);
        var status = Status!;
        while (Lives < MaxLivesCount)
        {
            var now = ReadNow();
            status.SetNewLifeTime(now - status.NewLifeDate);
            if (status.NewLifeTime.Ticks < 1)
            {
                UpdateStatus();
                RequestSave();
                yield return wait;
                continue;
            }
            SetLives(Lives + 1);
            if (Lives >= MaxLivesCount) break;
            // The next span counts from the grant, not from the due moment.
            status.SetNewLifeDate(now + OneLifeSpan);
            UpdateStatus();
        }
        status.SetNewLifeTimerState(false);
        UpdateStatus();
        RequestSave();
        regenerationTicker = null;
    }

    /// <summary>Counts infinite mode down on game time; its end refills the lives.</summary>
    private static IEnumerator InfiniteModePasses()
    {
        var wait = Wait.Seconds(TICK_SECONDS);
        var status = Status!;
        for (var now = ReadNow(); now < status.InfiniteModeDate; now = ReadNow())
        {
            status.SetInfiniteModeTime(status.InfiniteModeDate - now);
            UpdateStatus();
            RequestSave();
            yield return wait;
        }
        status.SetInfiniteModeState(false);
        if (Lives < MaxLivesCount) SetLives(MaxLivesCount);
        UpdateStatus();
        RequestSave();
        infiniteModeTicker = null;
    }

    private static void KeepTimeLeft(TimeSpan jump)
    {
        if (Status is not { } status) return;
        if (jump >= noticeableClockJump)
            Log.Warning($"{LOG_PREFIX}The wall clock went back by {jump}; the lives timers keep the time they had left.");
        if (status.NewLifeTimerEnabled || IsRunning(regenerationTicker)) status.SetNewLifeDate(Earlier(status.NewLifeDate, jump));
        if (status.InfiniteMode) status.SetInfiniteModeDate(Earlier(status.InfiniteModeDate, jump));
    }

    private static DateTime Earlier(DateTime date, TimeSpan jump) =>
        date - DateTime.MinValue > jump ? date - jump : DateTime.MinValue;

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;

    /// <summary>A span of <paramref name="ticks"/>, but no longer than <paramref name="room"/>: the calendar ends in 9999.</summary>
    private static TimeSpan SpanUpTo(double ticks, TimeSpan room) => ticks >= room.Ticks ? room : TimeSpan.FromTicks((long)ticks);

    /// <summary>Starts a ticker on the tween scheduler; its first pass runs inside this call, and one that ended there gives null.</summary>
    private static Routine? Start(IEnumerator passes)
    {
        var ticker = Tween.InvokeRoutine(passes);
        return IsRunning(ticker) ? ticker : null;
    }

    private static void Stop(ref Routine? ticker)
    {
        ticker?.Stop();
        ticker = null;
    }

    private static bool IsRunning(Routine? ticker) => ticker is { IsRunning: true };

    private static void UnloadTickers()
    {
        Stop(ref regenerationTicker);
        Stop(ref infiniteModeTicker);
        lastNow = default;
    }
}
