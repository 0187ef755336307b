using Quorvane.Engine;
using Quorvane.Tests.LevelSystem;

namespace Quorvane.Tests.Scenes;

/// <summary>
/// Levels played to their end in the game scene, taps through the pointer: however the last trips
/// end (on a bomb, a shredder, a stopper, cut short mid-slide), the level ends exactly once, with the
/// right result and its screen. Tap scripts: "x,y" taps a cell, "+n" runs n frames, "~" waits until
/// no tile moves.
/// </summary>
public sealed partial class GameSceneTests
{
    public static TheoryData<string, string[], int, string, bool, int> BoardEnds => new()
    {
        // name, board (object scene symbols, top row first), moves, taps, won, tiles left
        { "a tile leaves with the last move while another runs onto a bomb", ["b...w", "0....", "0....", "0....", "w...w"], 2, "0,0 4,4", false, 1 },
        { "a bomb blows up the tile bouncing with the last move", [".#.", ".0.", ".0.", ".0.", "bw.", "0..", "w.w"], 2, "0,0 1,2", false, 1 },
        { "the last move shreds the last tile", ["s", "w"], 1, "0,0", true, 0 },
        { "the last move blows up the last tile", ["b", "w"], 1, "0,0", true, 0 },
        { "the last move ends on a stopper", ["o", "w"], 1, "0,0", false, 1 },
        { "a tile leaves with the last move while another heads for a stopper", ["o...w", "0....", "w...w"], 2, "0,0 4,2", false, 2 },
    };

    [Theory]
    [MemberData(nameof(BoardEnds))]
    public void A_level_ends_once_with_the_right_result_however_its_last_trips_end(string name, string[] rows, int moves, string taps, bool won, int tilesLeft)
    {
        var level = ObjectBoards.Level(rows);
        level.moves = moves;
        OpenBoard(level);

        Play(taps);

        AssertEndedOnce(name, won, tilesLeft);
    }

    public static TheoryData<int, string, bool, int> ShippedEnds => new()
    {
        // level number, taps, won, tiles left
        { 29, "1,0 ~ 1,0 ~ 1,0 ~ 1,0 ~ 1,1 ~ 1,0", true, 0 },
        { 39, string.Concat(Enumerable.Repeat("0,1 ~ ", 14)) + "1,2 0,3", false, 11 },
    };

    [Theory]
    [MemberData(nameof(ShippedEnds))]
    public void A_shipped_level_ends_once_with_the_right_result(int levelNumber, string taps, bool won, int tilesLeft)
    {
        OpenLevel(levelNumber);

        Play(taps);

        AssertEndedOnce($"level {levelNumber}", won, tilesLeft);
    }

    [Fact]
    public void A_tile_blown_up_mid_slide_does_not_collect_the_key_it_was_sliding_onto()
    {
        // The lower tile runs onto the bomb while the one beside it is sliding towards the key.
        OpenBoard(ObjectBoards.Level(".#.", ".0.", ".k.", "bw.", "0..", "w.w"));
        var board = LevelController.LevelRepresentation!;
        var key = (KeyInteractableObjectBehavior)board.InteractablesGrid.Get(1, 3)!;
        var bouncer = board.TilesGrid.Get(1, 2)!;

        Play("0,0 +48 1,2 ~");
        Host.RunFrames(60);

        Assert.False(bouncer.GameObject.ActiveSelf);
        Assert.DoesNotContain(bouncer, board.Tiles);
        Assert.Same(key, board.InteractablesGrid.Get(1, 3));
        Assert.False(key.isKeyCollected);
        Assert.Equal(0, LevelEnds.Wins + LevelEnds.Losses);
    }

    private void Play(string taps)
    {
        foreach (var step in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "~") RunUntilStill();
            else if (step[0] == '+') Host.RunFrames(int.Parse(step[1..]));
            else
            {
                var cell = step.Split(',');
                TapCell(int.Parse(cell[0]), int.Parse(cell[1]));
            }
        }
    }

    private void AssertEndedOnce(string name, bool won, int tilesLeft)
    {
        RunUntilStill();
        // Past the game-over screen's delay, so a second, later end would show too.
        Host.RunSeconds(1.5f);

        var ends = (LevelEnds.Wins, LevelEnds.Losses);
        Assert.True((won ? 1 : 0, won ? 0 : 1) == ends, $"{name}: {ends.Item1} wins and {ends.Item2} losses logged");
        // A win may bring the next level's new kinds, announced over the complete screen.
        Assert.Equal(["UIGame", won ? "UIComplete" : "UIGameOver"], PagesOpen.Where(page => page != nameof(FeatureAnnouncementPopup)));
        Assert.Equal(tilesLeft, LevelController.LevelRepresentation!.Tiles.Count);
        Assert.Equal(0, LevelController.MovesCount);
        Assert.False(RaycastController.IsActive, $"{name}: taps still on");
    }
}
