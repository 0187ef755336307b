using System.Globalization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A free offer that can be claimed again a set time after the last claim, on the wall clock, so
/// the wait runs on while the game is closed. The moment of the last claim is saved under
/// "TimerProduct_" and the offer's id (0 before the first claim). The button reads "FREE" when the
/// offer can be claimed and counts down otherwise.
/// </summary>
public sealed class TimerRewardsHolder : RewardsHolder
{
    public const string SAVE_PREFIX = "TimerProduct_";
    public const string DEFAULT_BUTTON_TEXT = "FREE";

    public string saveID = "uniqueTimerSaveID";
    public Button? button;
    public Text? timerText;
    public int timerDurationInMinutes;

    /// <summary>Room added to the text's preferred width for its box, and for the button around it.</summary>
    public float textPadding = 5f;
    public float buttonPadding = 10f;

    private SimpleLongSave? save;
    private DateTime lastClaim;
    private long shownSecondsLeft = long.MinValue;

    public DateTime LastClaim => lastClaim;

    /// <summary>Whether the wait since the last claim is over.</summary>
    public bool IsAvailable() => save != null && Elapsed() > TimeSpan.FromMinutes(timerDurationInMinutes);

    /// <summary>"m:ss" as two-digit minutes and seconds, with whole hours in front ("1:05:09") once there are any.</summary>
    public static string GetTimerText(TimeSpan left)
    {
        var hours = (long)left.TotalHours;
        return hours > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{hours}:{left.Minutes:00}:{left.Seconds:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{left.Minutes:00}:{left.Seconds:00}");
    }

    protected override void Start()
    {
        InitializeComponents();
        if (!isInitialized) return;
        save = SaveController.GetSaveObject<SimpleLongSave>(SAVE_PREFIX + saveID);
        lastClaim = ReadLastClaim();
        if (button != null) button.OnClick += Claim;
        Redraw();
    }

    protected override void Update()
    {
        base.Update();
        if (save != null) Redraw();
    }

    private void Claim()
    {
        if (!IsAvailable()) return;
        Haptic.Play(Haptic.HAPTIC_HARD);
        AudioController.PlaySound(AudioController.AudioClips?.buttonSound);
        StoreLastClaim(WallClock.UtcNow);
        rewardSet!.ApplyReward();
        SaveController.MarkAsSaveIsRequired();
        Redraw();
    }

    private DateTime ReadLastClaim()
    {
        var stored = save!.value;
        if (stored == 0) return default;
        if (LocalDateForm.TryRead(stored, out var claimed)) return claimed;
        // Not a date this game wrote: the offer waits a full span rather than give anything away.
        Log.Warning($"{LOG_PREFIX}The last claim of the timed offer \"{saveID}\" is unreadable ({stored}); its timer starts again from now.");
        StoreLastClaim(WallClock.UtcNow);
        return lastClaim;
    }

    // A last claim ahead of the clock (the clock was set back) starts the wait again from now, so it
    // neither gives the reward away nor freezes the timer until the clock catches up.
    private TimeSpan Elapsed()
    {
        var now = WallClock.UtcNow;
        if (lastClaim > now) StoreLastClaim(now);
        return now - lastClaim;
    }

    private void StoreLastClaim(DateTime utc)
    {
        lastClaim = utc;
        save!.value = LocalDateForm.ToBinary(utc);
        SaveController.MarkAsSaveIsRequired();
    }

    private void Redraw()
    {
        var left = TimeSpan.FromMinutes(timerDurationInMinutes) - Elapsed();
        var available = left < TimeSpan.Zero;
        if (button != null) button.Interactable = available;
        // The text changes at most once a second; the frames between draw it as it is.
        var secondsLeft = available ? -1 : (long)left.TotalSeconds;
        if (secondsLeft == shownSecondsLeft || timerText == null) return;
        shownSecondsLeft = secondsLeft;
        timerText.Value = available ? DEFAULT_BUTTON_TEXT : GetTimerText(left);
        var textRect = timerText.RectTransform;
        var preferred = timerText.PreferredWidth;
        textRect.SizeDelta = textRect.SizeDelta with { X = preferred + textPadding };
        if (button?.Transform is RectTransform buttonRect) buttonRect.SizeDelta = buttonRect.SizeDelta with { X = preferred + buttonPadding };
    }
}
