/*
 * Tests the level file loader against real files in a temporary folder. Each test writes level
 * files and a database.json that lists them, calls Load on the content root, and then checks the
 * levels and the errors it returns. An error names the file, the place in it and the reason, and a
 * bad level must not keep the others from loading. Size limits on boards and files are covered as
 * well as a round trip through ToJson.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class LevelFileLoaderTests : IDisposable
{
    /// <summary>
    /// The smallest useful level: a 2x1 board takes two elements, and null stands for a cell
    /// without one.
    /// </summary>
    private const string GOOD = """{ "size": [2, 1], "moves": 4, "levelElements": [ {"type": "Tile", "direction": "Up"}, null ] }""";

    private readonly HeadlessHost host = new();
    /// <summary>
    /// A fresh name for each test instance keeps tests that run side by side out of each other's
    /// files.
    /// </summary>
    private readonly string content = Path.Combine(Path.GetTempPath(), "quorvane-levels-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        host.Dispose();
        // Throws if the folder does not exist, so a test has to call Write at least once.
        Directory.Delete(content, recursive: true);
    }

    /// <summary>
    /// Each text breaks one rule. Examples are a 2x2 board with 2 elements instead of 4, an enum
    /// given as the number 3 instead of a name, the unknown property 'movs', and a board whose only
    /// element is a wall, which leaves no tile to play.
    /// </summary>
    public static TheoryData<string, string, string> Malformed => new()
    {
        // file text, place, reason
        { """{ "size": [2, 1], "moves": 4, "levelElements": [ null, """, "line 1", "" },
        { """{ "size": [2, 2], "moves": 4, "levelElements": [ {"type": "Tile"}, null ] }""", "$.levelElements", "2 elements for a 2x2 board, expected 4" },
        { """{ "size": [2, 1], "levelElements": [ {"type": "Tile", "direction": "Left"}, null ] }""", "$.levelElements[0].direction", "Direction" },
        { """{ "size": [2, 1], "levelElements": [ {"type": "Tile", "tileColor": 3}, null ] }""", "$.levelElements[0].tileColor", "TileColor" },
        { """{ "size": [2, 1], "moves": -1, "levelElements": [ {"type": "Tile"}, null ] }""", "$.moves", "the move budget is negative (-1)" },
        { """{ "size": [2, 1], "movs": 3, "levelElements": [ {"type": "Tile"}, null ] }""", "$", "'movs'" },
        { """{ "size": [2], "levelElements": [ {"type": "Tile"} ] }""", "$.size", "expected a position [x, y]" },
        { """{ "size": [2, 1], "levelElements": [ {"type": "InteractableObject"}, {"type": "Tile"} ] }""", "$.levelElements[0].interactableObjectData", "object type" },
        { """{ "size": [1, 1], "levelElements": [ {"type": "InteractableObject", "interactableObjectData": {"type": "Wall"}} ] }""", "$.levelElements", "no tile" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_level_is_reported_and_left_out_while_the_rest_load(string text, string place, string reason)
    {
        Write("good.json", GOOD);
        Write("bad.json", text);
        // The good file stands on both sides of the bad one, so the loader has to carry on after
        // the error; being listed twice, it is also loaded twice.
        Write("database.json", """{ "levels": ["good.json", "bad.json", "good.json"], "directionalColors": ["Red"] }""");

        var result = LevelFileLoader.Load(content);

        Assert.Equal(new[] { "good.json", "good.json" }, result.LevelFiles);
        Assert.Equal(4, result.Levels[0].moves);
        var error = Assert.Single(result.Errors);
        Assert.Equal("bad.json", error.File);
        Assert.Contains(place, error.Place);
        Assert.Contains(reason, error.Reason);
        Assert.True(host.Logs.Contains("[Level Loader]: bad.json: ", LogLevel.Error));
    }

    /// <summary>
    /// Worked modulo 2^32: int.MaxValue squared leaves 1, 641 x 6,700,417 is 2^32 + 1 and leaves 1,
    /// 3 x 1,431,655,766 is 2^32 + 2 and leaves 2, and 65,536 squared leaves 0. A check that only
    /// compared this product with the element count would let the first three through.
    /// </summary>
    public static TheoryData<int, int, int> OutsizedBoards => new()
    {
        // width, height, elements written
        // Products that wrap round a 32-bit int to the number of elements given, or to 0.
        { int.MaxValue, int.MaxValue, 1 },
        { 641, 6_700_417, 1 },
        { 3, 1_431_655_766, 2 },
        { 65_536, 65_536, 1 },
        // Just over the cap, with every cell present.
        { LevelFileLoader.MAX_BOARD_SIDE + 1, 1, LevelFileLoader.MAX_BOARD_SIDE + 1 },
        { 2, LevelFileLoader.MAX_BOARD_SIDE + 1, 2 * (LevelFileLoader.MAX_BOARD_SIDE + 1) },
    };

    [Theory]
    [MemberData(nameof(OutsizedBoards))]
    public void A_board_over_the_cap_is_refused_by_its_size_whatever_its_element_count(int width, int height, int elements)
    {
        var cells = string.Join(", ", Enumerable.Repeat("""{"type": "Tile"}""", elements));
        // With two dollar signs, single braces are plain JSON and only double braces insert a
        // value.
        Write("big.json", $$"""{ "size": [{{width}}, {{height}}], "levelElements": [ {{cells}} ] }""");
        Write("database.json", """{ "levels": ["big.json"] }""");

        var result = LevelFileLoader.Load(content);

        Assert.Empty(result.Levels);
        var error = Assert.Single(result.Errors);
        // The error points at the size and not at levelElements, which shows that the sides are
        // tested before the element count.
        Assert.Equal(("big.json", "$.size"), (error.File, error.Place));
        var cap = LevelFileLoader.MAX_BOARD_SIDE;
        Assert.Equal($"a board has at most {cap} columns and {cap} rows, found {width}x{height}", error.Reason);
    }

    [Theory]
    [InlineData("big.json")]
    [InlineData("database.json")]
    public void A_file_over_the_size_cap_is_refused_without_being_read(string oversized)
    {
        // Valid JSON either way: the padding is white space, so only the size can refuse it.
        var padding = new string(' ', LevelFileLoader.MAX_FILE_BYTES);
        Write("big.json", GOOD + (oversized == "big.json" ? padding : ""));
        Write("database.json", """{ "levels": ["big.json"] }""" + (oversized == "database.json" ? padding : ""));

        var result = LevelFileLoader.Load(content);

        Assert.Empty(result.Levels);
        var error = Assert.Single(result.Errors);
        Assert.Equal((oversized, "file"), (error.File, error.Place));
        // The exact byte count depends on the length of the JSON, so the pattern accepts any
        // number there.
        Assert.Matches($"^[0-9]+ bytes, more than the {LevelFileLoader.MAX_FILE_BYTES} a content file may hold$", error.Reason);
    }

    [Fact]
    public void Missing_level_file_and_broken_database_are_reported()
    {
        Write("database.json", """{ "levels": ["absent.json"] }""");
        var missing = Assert.Single(LevelFileLoader.Load(content).Errors);
        Assert.Equal(("absent.json", "not found"), (missing.File, missing.Reason));

        // Replaces the database written above. Levels is now a string where a list belongs, so the
        // database itself fails and no level is loaded.
        Write("database.json", """{ "levels": "level01.json" }""");
        var broken = LevelFileLoader.Load(content);
        Assert.Empty(broken.Levels);
        Assert.Equal(("database.json", "$.levels (line 1)"), (broken.Errors[0].File, broken.Errors[0].Place));
    }

    [Fact]
    public void Written_level_reads_back_with_every_field()
    {
        // Rows are given top first but elements are stored from the bottom row up, at y * width +
        // x. In this 2x2 board, index 1 is the 'e' tile at (1,0) and index 3 is the wall at (1,1).
        var level = BoardFixture.Level("o#", "ze");
        level.moves = 9;
        level.type = LevelType.Hard;
        level.useInRandomizer = false;
        level.levelElements![1]!.tileEffects = [new TileEffectData { type = TileEffectType.Chain, keysAmount = 2 }];
        Write("one.json", LevelFileLoader.ToJson(level));
        Write("database.json", """{ "levels": ["one.json"] }""");

        var loaded = Assert.Single(LevelFileLoader.Load(content).Levels);

        Assert.Equal((new Vector2Int(2, 2), 9, LevelType.Hard, false), (loaded.Size, loaded.Moves, loaded.Type, loaded.UseInRandomizer));
        Assert.Equal(Direction.UpRight, loaded.levelElements![1]!.Direction);
        Assert.Equal((TileEffectType.Chain, 2), (loaded.levelElements[1]!.TileEffects![0].Type, loaded.levelElements[1]!.TileEffects![0].keysAmount));
        Assert.Equal(InteractableObjectType.Wall, loaded.levelElements[3]!.InteractableObjectData!.Type);
    }

    /// <summary>
    /// Puts the file in the levels folder below the content root, which is the path that Load is
    /// given. Calling it again with the same name replaces the file, and an existing folder is left
    /// as it is.
    /// </summary>
    private void Write(string name, string text)
    {
        var folder = Path.Combine(content, LevelFileLoader.LEVELS_FOLDER);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name), text);
    }
}
