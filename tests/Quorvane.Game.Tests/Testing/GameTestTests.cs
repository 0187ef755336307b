/*
 * Tests the GameTest base from outside, by creating a Game, driving its steps and reading the
 * GameTestFailure they throw. Problems surface at two moments: a step that cannot be done throws
 * at once, while unexpected logs and a second host are reported only when the game is disposed.
 * Tests of that second kind therefore call Dispose through Record.Exception, and the others leave
 * it to a using declaration. Messages are often compared whole, so rewording one in the base
 * breaks tests here.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.Testing;

/// <summary>The shared test base itself: its steps must fail loudly where a player would be stuck.</summary>
public sealed class GameTestTests
{
    /// <summary>
    /// The level logged (null for nothing), the texts expected beforehand, and the failure at the
    /// end (null for a clean finish). Info never needs expecting. An expected text excuses a
    /// warning or error that contains it, and is itself a failure when nothing was logged.
    /// </summary>
    public static TheoryData<LogLevel?, string[], string?> LogCases => new()
    {
        { null, [], null },
        { LogLevel.Info, [], null },
        { LogLevel.Warning, [], "unexpected warning: [Probe]: something odd" },
        { LogLevel.Error, [], "unexpected error: [Probe]: something odd" },
        { LogLevel.Error, ["something odd"], null },
        { LogLevel.Warning, ["something else"], "unexpected warning: [Probe]: something odd" },
        { null, ["something odd"], "expected a warning or error containing \"something odd\", but none was logged" },
    };

    [Theory]
    [MemberData(nameof(LogCases))]
    public void Warnings_and_errors_fail_the_test_when_it_ends_unless_it_expected_them(LogLevel? level, string[] expected, string? failure)
    {
        // Not a using declaration, because Dispose is the call under test and its exception has to
        // be caught.
        var game = new Game();
        foreach (var text in expected) game.ExpectLog(text);
        if (level == LogLevel.Info) Log.Info("[Probe]: something odd");
        if (level == LogLevel.Warning) Log.Warning("[Probe]: something odd");
        if (level == LogLevel.Error) Log.Error("[Probe]: something odd");

        var thrown = Record.Exception(game.Dispose);

        // Only part of the message is looked for, since one test may end with several problems, as
        // when a warning comes and the expected text does not.
        if (failure == null) Assert.Null(thrown);
        else Assert.Contains(failure, Assert.IsType<GameTestFailure>(thrown).Message);
    }

    [Fact]
    public void A_restart_boots_again_on_the_same_folder_and_clock_and_the_first_hosts_log_still_counts()
    {
        var game = new Game();
        var first = game.Host;
        // Moves the clock away from its starting time, so that a restart which set it anew would
        // show in the comparison below.
        game.Clock.Advance(TimeSpan.FromHours(3));
        var now = game.Clock.UtcNow;
        // Logged on the first host, which the restart replaces; the problem must still be reported
        // when the game ends.
        Log.Warning("[Probe]: before the restart");

        game.Restart();

        Assert.NotSame(first, game.Host);
        Assert.Equal(game.DataFolder, game.Host.DataFolderPath);
        Assert.Equal(now, game.Clock.UtcNow);
        Assert.Equal(GameConsts.SCENE_MENU, SceneManager.ActiveScene.Name);
        var thrown = Record.Exception(game.Dispose);
        Assert.Equal("The log has problems:\nunexpected warning: [Probe]: before the restart", Assert.IsType<GameTestFailure>(thrown).Message);
        // The data folder is removed even though Dispose threw, so a failing test leaves none
        // behind.
        Assert.False(Directory.Exists(game.DataFolder));
    }

    [Fact]
    public void A_second_host_started_inside_the_test_fails_it()
    {
        var game = new Game();
        // Disposing the second host at once does not excuse it: having started one is enough to
        // fail the test.
        new HeadlessHost().Dispose();

        var thrown = Record.Exception(game.Dispose);

        Assert.Contains("another host was started during the test", Assert.IsType<GameTestFailure>(thrown).Message);
    }

    [Theory]
    [InlineData("Play")]
    [InlineData("Play Button")]
    public void Press_clicks_a_shown_button_by_its_label_or_its_name_through_the_pointer(string labelOrName)
    {
        using var game = new Game();
        var (play, _) = Buttons(game);
        var clicks = 0;
        play.OnClick += () => clicks++;

        game.Press(labelOrName);

        // Exactly one click, so a press that reached the button twice would fail too.
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// "Store" matches nothing, "Shop" matches a button that takes no taps, and "Hidden" names a
    /// button that exists but lies off screen, which counts as not shown.
    /// </summary>
    [Theory]
    [InlineData("Store", "no shown button matches")]
    [InlineData("Shop", "the matching button is not interactable")]
    [InlineData("Hidden", "no shown button matches")]
    public void Press_fails_with_the_buttons_on_screen_when_none_can_be_pressed(string labelOrName, string problem)
    {
        using var game = new Game();
        Buttons(game);

        var failure = Assert.Throws<GameTestFailure>(() => game.Press(labelOrName));

        // The list of buttons on screen leaves "Hidden" out and marks "Shop", so the reader of a
        // failure sees what could have been pressed.
        Assert.Equal($"Cannot press \"{labelOrName}\": {problem}. Buttons on screen: \"Play\" (Play Button), \"Shop\" (Shop Button, not interactable).", failure.Message);
    }

    [Fact]
    public void Press_fails_when_something_in_front_of_the_button_takes_the_tap()
    {
        using var game = new Game();
        var (play, _) = Buttons(game);
        var clicks = 0;
        play.OnClick += () => clicks++;
        // Sorted at 200, above the 100 of the buttons' canvas, and stretched over the screen, so
        // the pointer meets the cover first.
        var cover = UI.CreateCanvas("Cover Canvas", sortingOrder: 200);
        UIBuild.Image("Cover", cover.Transform, Color.Black).RectTransform.Stretch();

        var failure = Assert.Throws<GameTestFailure>(() => game.Press("Play"));

        Assert.Equal("Pressed \"Play\", but the tap did not reach it; under the pointer: Cover.", failure.Message);
        // The failure must go with a click that never happened, not be raised after the button had
        // already reacted.
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Steps_that_cannot_be_done_say_what_was_awaited_and_shown()
    {
        using var game = new Game();
        var canvas = UI.CreateCanvas("Probe Canvas", sortingOrder: 100);
        UIBuild.Label("Probe", canvas.Transform, "Nearly there", 40f, Color.White, Vector2.Zero, new Vector2(400f, 80f));

        // The condition can never hold, so the wait runs out after its 3 frames. Only the start of
        // the message is fixed; the texts shown after it include the scene's own.
        var wait = Assert.Throws<GameTestFailure>(() => game.RunUntil(() => false, 3, "a miracle"));
        // No level has been opened, so there is no board and no cell to tap.
        var tap = Assert.Throws<GameTestFailure>(() => game.TapCell(40, 40));

        Assert.StartsWith("Waited 3 frames for a miracle. Shown: ", wait.Message);
        Assert.Contains("\"Nearly there\"", wait.Message);
        Assert.Equal("There is no cell (40, 40) to tap: no level is open or the board has no platform there.", tap.Message);
    }

    [Fact]
    public void Open_level_plays_the_level_in_the_game_scene()
    {
        using var game = new Game();

        game.OpenLevel(22);

        Assert.Equal(GameConsts.SCENE_GAME, SceneManager.ActiveScene.Name);
        // OpenLevel counts from 1 as the player does, while the session and the database count
        // from 0: level 22 is index 21.
        Assert.Equal(21, ActiveSession.Current.DisplayLevelIndex);
        Assert.Same(LevelController.LevelDatabase!.levels[21], ActiveSession.Current.LevelData);
        // The moves left equal the level's full allowance, so opening it has spent none.
        Assert.Equal(LevelController.LevelDatabase.levels[21].moves, LevelController.MovesCount);
    }

    /// <summary>
    /// A "Play" button that takes taps, a "Shop" button that does not, and a "Hidden" one off screen,
    /// in a scene of their own, so the menu's buttons are not on screen beside them.
    /// </summary>
    private static (Button Play, Button Shop) Buttons(Game game)
    {
        // The scene is opened first so that the canvas and its buttons are made in it.
        PageStage.Open(game.Host, "Probe Buttons", _ => { });
        var canvas = UI.CreateCanvas("Probe Canvas", sortingOrder: 100);
        var play = UIBuild.PillButton("Play Button", canvas.Transform, "Play", Color.White, new Vector2(0f, 200f), new Vector2(400f, 120f));
        var shop = UIBuild.PillButton("Shop Button", canvas.Transform, "Shop", Color.White, new Vector2(0f, -200f), new Vector2(400f, 120f));
        shop.Interactable = false;
        // Centred at X 5000 and 400 wide, its left edge is at 4800, far outside the view: active,
        // but not on screen.
        UIBuild.PillButton("Hidden Button", canvas.Transform, "Hidden", Color.White, new Vector2(5000f, 0f), new Vector2(400f, 120f));
        return (play, shop);
    }

    /// <summary>
    /// Adds nothing to GameTest; it lets a test decide for itself when the base is created and
    /// disposed.
    /// </summary>
    private sealed class Game : GameTest
    {
    }
}
