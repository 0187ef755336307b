/*
 * Tests the free offer that can be claimed again after a wait of 30 minutes. The constructor
 * builds a scene with one such offer, and tests claim it, move the wall clock by hand and run a
 * frame so that the label and button catch up. A restart saves, rebuilds the scene and may let
 * time pass in between, which shows that the wait depends on the saved claim time and not on the
 * running game.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Rewards;

public sealed class TimerOfferTests : IDisposable
{
    private const string SAVE_ID = "storeFree";
    private const int MINUTES = 30;

    private readonly RewardsSet freeCoins = new(new CurrencyReward("StoreFree", new CurrencyAmount(CurrencyType.Coins, 25)));
    private readonly RewardScene scene;

    /// <summary>
    /// The builder delegate runs inside the RewardScene constructor and uses freeCoins, which is
    /// ready because field initialisers run first.
    /// </summary>
    public TimerOfferTests() => scene = new RewardScene(page => RewardOfferBuilder.Timer(page, "Free Coins", "FREE COINS", freeCoins, SAVE_ID, MINUTES, Vector2.Zero));

    public void Dispose() => scene.Dispose();

    private static TimerRewardsHolder Offer => RewardScene.Offer<TimerRewardsHolder>();

    /// <summary>
    /// Label and button state are compared together, so a test cannot pass with a countdown shown
    /// over a pressable button.
    /// </summary>
    private static (string Text, bool Pressable) Button => (Offer.timerText!.Value, Offer.button!.Interactable);

    private void Claim()
    {
        scene.Host.Tap(Offer.button!.GameObject.Rect().ScreenRect.Center);
        scene.Host.RunFrames(1);
    }

    /// <summary>
    /// Hours are not padded and do not roll over into days: 25 hours read "25:00:00". Below one
    /// hour that part is left out altogether.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, "00:10")]
    [InlineData(0, 5, 9, "05:09")]
    [InlineData(1, 5, 9, "1:05:09")]
    [InlineData(25, 0, 0, "25:00:00")]
    public void Time_left_shows_two_digit_minutes_and_seconds_and_whole_hours_only_once_there_are_any(int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, TimerRewardsHolder.GetTimerText(new TimeSpan(hours, minutes, seconds)));

    [Fact]
    public void A_first_claim_gives_the_coins_shows_them_and_starts_the_wait_which_ends_once_the_time_has_fully_passed()
    {
        Assert.Equal(("FREE", true), Button);

        Claim();

        Assert.Equal(RewardScene.COINS + 25, RewardScene.Coins);
        Assert.True(RewardScene.ConfirmationShown);
        Assert.Equal(["25"], RewardScene.CardTexts);
        Assert.Equal(("30:00", false), Button);

        // 30:00 less 29:50 leaves ten seconds on the label.
        scene.Clock.Advance(new TimeSpan(0, 29, 50));
        scene.Host.RunFrames(1);
        Assert.Equal(("00:10", false), Button);

        // Now exactly 30 minutes have passed and the button is still locked. It takes one more
        // second to open it.
        scene.Clock.Advance(TimeSpan.FromSeconds(10));
        scene.Host.RunFrames(1);
        Assert.False(Button.Pressable);
        scene.Clock.Advance(TimeSpan.FromSeconds(1));
        scene.Host.RunFrames(1);
        Assert.Equal(("FREE", true), Button);
    }

    [Fact]
    public void The_wait_goes_on_while_the_game_is_closed_and_a_claim_that_is_not_due_gives_nothing()
    {
        Claim();
        scene.CloseConfirmation();

        scene.Restart(closedFor: TimeSpan.FromMinutes(10));

        // 30 minutes less the 10 spent closed. The click that follows is made on the button
        // directly and leaves the balance at 125.
        Assert.Equal(("20:00", false), Button);
        Offer.button!.Click();
        Assert.Equal(RewardScene.COINS + 25, RewardScene.Coins);
        Assert.False(RewardScene.ConfirmationShown);

        scene.Restart(closedFor: TimeSpan.FromHours(2));
        Assert.Equal(("FREE", true), Button);
    }

    [Fact]
    public void A_clock_set_back_past_the_last_claim_starts_the_wait_again_instead_of_freezing_it()
    {
        Claim();
        // The last claim now lies a day ahead. Counting from it would show over 24 hours, so the
        // label must fall back to a full 30:00.
        scene.Clock.Advance(TimeSpan.FromDays(-1));
        scene.Host.RunFrames(1);
        Assert.Equal(("30:00", false), Button);

        // Half an hour after the set-back time, and still long before the first claim, the offer
        // opens, so the wait was really restarted from the new time.
        scene.Clock.Advance(TimeSpan.FromMinutes(MINUTES) + TimeSpan.FromSeconds(1));
        scene.Host.RunFrames(1);
        Assert.Equal(("FREE", true), Button);
    }

    [Theory]
    [InlineData(-5L)]
    [InlineData(123456789L)]
    public void An_unreadable_last_claim_is_logged_and_the_offer_waits_a_full_span_rather_than_give_coins_away(long junk)
    {
        // Changed in the live save object. The restart writes it out and reads it back, so the new
        // offer meets the bad value as it starts.
        SaveController.GetSaveObject<SimpleLongSave>(TimerRewardsHolder.SAVE_PREFIX + SAVE_ID)!.value = junk;

        scene.Restart();

        Assert.True(scene.Logs.Contains($"The last claim of the timed offer \"{SAVE_ID}\" is unreadable ({junk})", LogLevel.Warning));
        // A full wait is the cautious answer: the offer recovers in 30 minutes but hands out
        // nothing in the meantime.
        Assert.Equal(("30:00", false), Button);
    }

    [Fact]
    public void The_button_hugs_its_text_with_the_authored_room_around_it()
    {
        var text = Offer.timerText!;
        // Text and button each add their own padding to the same preferred width, compared to
        // three decimal places.
        Assert.Equal(text.PreferredWidth + Offer.textPadding, text.RectTransform.SizeDelta.X, 3);
        Assert.Equal(text.PreferredWidth + Offer.buttonPadding, Offer.button!.GameObject.Rect().SizeDelta.X, 3);
    }
}
