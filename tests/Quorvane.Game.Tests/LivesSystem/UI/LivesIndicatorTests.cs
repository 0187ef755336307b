/*
 * Drives the lives indicator by changing LivesSystem, moving the wall clock with Clock.Advance and
 * then running a short stretch of frames before reading the texts. The tickers publish four times
 * a second, so 0.3 seconds of frames takes in at least one redraw, while the clock itself stands
 * still and the expected times stay exact. Those times rest on a full count of five and twenty
 * minutes for a life. Shown and Pressable search the open scene, so they work on the menu as well
 * as on the scene that BuildBareScene makes.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Tests.Flow;

namespace Quorvane.Tests.Lives;

/// <summary>The lives indicator on the real menu and game-over screen, following the lives as they are spent, regenerate and go infinite.</summary>
public sealed class LivesIndicatorTests : FlowTest
{
    private const string BARE_SCENE = "Lives Without Panel";

    /// <summary>
    /// Looked up afresh on each read, and usable only while a UIMainMenu page with an indicator
    /// exists; elsewhere the lookup fails on null, which is why Shown searches the scene instead.
    /// </summary>
    private static LivesIndicator MenuIndicator => UIController.GetPage<UIMainMenu>()!.livesIndicator!;

    public static TheoryData<string, string?, string, bool> States => new()
    {
        // lives, the count shown (none: the infinity mark instead), the time shown, the "+" shown
        { "full", "5", LivesSystem.TEXT_FULL, false },
        { "3 of 5, next in 4 min 5 s", "3", "04:05", true },
        { "infinite for an hour", null, "01:00:00", false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_menus_indicator_shows_the_count_or_the_infinity_mark_the_time_and_the_plus_only_while_a_life_regenerates(string lives, string? count, string time, bool plus)
    {
        // The row's name picks the arrangement, so renaming a row can change what it tests; "full"
        // matches neither branch and leaves the lives untouched.
        if (lives.StartsWith('3'))
        {
            LivesSystem.TakeLife(2);
            // One life takes 20:00, so 15:55 gone leaves 04:05.
            Clock.Advance(TimeSpan.FromSeconds(15 * 60 + 55));
        }
        if (lives.StartsWith("infinite", StringComparison.Ordinal)) LivesSystem.EnableInfiniteMode(3600);
        Host.RunSeconds(0.3f);

        var indicator = MenuIndicator;
        // A null count stands for a hidden text, so the same value also says whether the infinity
        // mark must be on.
        Assert.Equal(count, ShownOrNull(indicator.livesCountText!));
        Assert.Equal(count == null, indicator.infinityImage!.IsActiveAndEnabled);
        Assert.Equal(time, indicator.durationText!.Value);
        Assert.Equal(plus, Pressable(LivesIndicatorBuilder.ADD_BUTTON_NAME));
        // The time never runs under the "+"; without it, the time takes its room.
        var timeRect = indicator.durationText.RectTransform.ScreenRect;
        var buttonRect = indicator.addButton!.GameObject.Rect().ScreenRect;
        Assert.Equal(plus, timeRect.XMax <= buttonRect.X);
    }

    [Fact]
    public void The_countdown_runs_to_the_next_life_and_the_last_one_turns_it_to_full()
    {
        LivesSystem.TakeLife(1);
        Host.RunSeconds(0.3f);
        Assert.Equal(("4", "20:00"), Shown());

        Clock.Advance(TimeSpan.FromSeconds(5));
        Host.RunSeconds(0.3f);
        Assert.Equal(("4", "19:55"), Shown());

        // One second more than the 19:55 still shown, so the last missing life is due and the
        // countdown gives way to the full text.
        Clock.Advance(TimeSpan.FromSeconds(19 * 60 + 56));
        Host.RunSeconds(0.3f);
        Assert.Equal(("5", LivesSystem.TEXT_FULL), Shown());
        Assert.False(Pressable(LivesIndicatorBuilder.ADD_BUTTON_NAME));
    }

    [Fact]
    public void Infinite_mode_counts_down_on_game_time_and_its_end_brings_the_count_back_full()
    {
        // Two lives are left before infinite mode starts, so the five at the end can't be the old
        // count coming back; three seconds are also far too short to regenerate any.
        LivesSystem.TakeLife(3);
        LivesSystem.EnableInfiniteMode(2);
        Host.RunSeconds(0.3f);
        Assert.Equal((null, "00:02"), Shown());

        Clock.Advance(TimeSpan.FromSeconds(3));
        Host.RunSeconds(0.3f);

        Assert.Equal(("5", LivesSystem.TEXT_FULL), Shown());
        Assert.False(MenuIndicator.infinityImage!.IsActiveAndEnabled);
    }

    [Fact]
    public void The_game_over_screen_shows_the_lives_under_the_retry_and_its_plus_gives_a_life_without_leaving()
    {
        OpenLevel(3);
        // The count is read at this point, so the level is left with exactly zero lives whatever
        // opening it did to them.
        LivesSystem.TakeLife(LivesSystem.Lives);
        LoseByTapping(0, 1);
        Host.RunSeconds(0.5f);
        Assert.True(Shows("0") && Shows("20:00"), string.Join(", ", TextsShown));

        PressWhenShown(LivesIndicatorBuilder.ADD_BUTTON_NAME);
        WaitForAddLivesPanel();
        PressWhenShown(UIAddLivesPanelBuilder.VIDEO_BUTTON_NAME);
        PressWhenShown(GET_REWARD);
        RunUntil(() => !PagesOpen.Contains(nameof(UIAddLivesPanel)), SCENE_CHANGE_FRAMES, "the panel to close");

        // The game-over page is still open over the game, which shows that taking the life neither
        // retried the level nor left it.
        Assert.Equal(["UIGame", "UIGameOver"], PagesOpen);
        Assert.Equal(1, LivesSystem.Lives);
        Assert.True(Shows("1"));
    }

    [Fact]
    public void Without_an_add_lives_panel_in_the_scene_the_plus_stays_hidden_and_asking_for_the_panel_answers_no_life_at_once()
    {
        SceneManager.Register(new SceneDefinition(BARE_SCENE, _ => BuildBareScene()));
        SceneManager.LoadScene(BARE_SCENE);
        LivesSystem.TakeLife(2);
        Host.RunSeconds(0.3f);
        // Starts as null so that the last assertion fails if the callback was never called; no
        // frame runs after Show, so the answer has to come during the call.
        bool? answer = null;

        UIAddLivesPanel.Show(gotLife => answer = gotLife);

        Assert.Equal(("3", "20:00"), Shown());
        Assert.False(Pressable(LivesIndicatorBuilder.ADD_BUTTON_NAME));
        Assert.False(answer);
    }

    private (string? Count, string Time) Shown()
    {
        var indicator = SceneManager.FindObjectOfType<LivesIndicator>()!;
        return (ShownOrNull(indicator.livesCountText!), indicator.durationText!.Value);
    }

    /// <summary>
    /// A hidden text keeps its Value, so the active state is checked first and a stale count isn't
    /// taken for a shown one.
    /// </summary>
    private static string? ShownOrNull(Text text) => text.IsActiveAndEnabled ? text.Value : null;

    /// <summary>
    /// A button that is absent, hidden, disabled or blocked by a parent counts as not pressable, so
    /// a false result doesn't tell which of these it was.
    /// </summary>
    private static bool Pressable(string name) =>
        SceneManager.FindObjectsOfType<Button>().Any(button => button.Name == name && button.IsActiveAndEnabled && button.IsInteractableInHierarchy);

    // A page controller with one page holding the indicator, and no add-lives panel.
    private static void BuildBareScene()
    {
        // The page and its indicator go under the controller before Init and InitPages run, and
        // the page is shown only after both.
        var ui = UIControllerBuilder.Create();
        var page = UIPageBuilder.Create<BarePage>(nameof(BarePage), ui.Transform);
        LivesIndicatorBuilder.Create(page.Transform, Vector2.Zero);
        ui.Init();
        ui.InitPages();
        UIController.ShowPage<BarePage>();
    }

    private sealed class BarePage : UIPage
    {
        public override void Init()
        {
        }

        /// <summary>
        /// There is no animation to wait for, so opening is reported to the controller at once, as
        /// closing is below.
        /// </summary>
        public override void PlayShowAnimation() => UIController.OnPageOpened(this);

        public override void PlayHideAnimation() => UIController.OnPageClosed(this);
    }
}
