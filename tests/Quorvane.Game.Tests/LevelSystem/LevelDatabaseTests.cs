/*
 * Tests how the level database finds levels by index, picks random ones and reports failed lookups
 * by kind. The random source goes in through the constructor, so a test can script the draws and
 * tell from the result or the call count which draw was used. A headless host lives as long as one
 * test and collects the log lines that failed lookups are checked against.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class LevelDatabaseTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Plays back a fixed list of draws, then repeats the last one.</summary>
    private sealed class ScriptedRandom(params int[] draws) : IUniformRandom
    {
        public int Calls { get; private set; }

        /// <summary>
        /// Ignores the bound, so a script must itself stay inside the level list. It also needs at
        /// least one draw, since an empty list would be indexed at -1.
        /// </summary>
        public int Next(int maxExclusive) => draws[Math.Min(Calls++, draws.Length - 1)];
    }

    private static LevelDatabase Database(IUniformRandom random, params bool[] inRandomizer) => new(random)
    {
        levels = Array.ConvertAll(inRandomizer, flag => new LevelData { useInRandomizer = flag }),
    };

    [Fact]
    public void Levels_are_found_by_index_within_range_only()
    {
        var database = Database(new ScriptedRandom(0), true, true, true);

        Assert.Same(database.levels[2], database.GetLevel(2));
        Assert.Null(database.GetLevel(-1));
        Assert.Null(database.GetLevel(3));
    }

    [Fact]
    public void Random_level_skips_excluded_levels_but_gives_up_after_101_draws()
    {
        // Level 0 is excluded, so both draws of 0 are rejected and the third draw, 1, is taken:
        // three calls.
        var skipping = new ScriptedRandom(0, 0, 1);
        var database = Database(skipping, false, true);
        Assert.Same(database.levels[1], database.GetRandomLevel());
        Assert.Equal(3, skipping.Calls);

        // The script answers 0 for ever and both levels are excluded, so only the draw limit ends
        // the search, and an excluded level is returned rather than null.
        var never = new ScriptedRandom(0);
        var excluded = Database(never, false, false);
        Assert.Same(excluded.levels[0], excluded.GetRandomLevel());
        Assert.Equal(101, never.Calls);
    }

    /// <summary>
    /// The board list has three levels, only the last included. Displayed 1 is returned as it
    /// stands although the draw says 2, and a replay returns last played 2 although the draw says
    /// 0. Displayed 5 lies past the list, so draws decide: 0, 0, 2 ends at 2, while 0, 1, 1 and so
    /// on never meets an included level and still yields 1.
    /// </summary>
    public static TheoryData<int, int, bool, int[], int> IndexCases => new()
    {
        // displayed, last played, replaying, draws, expected
        { 1, 0, false, [2], 1 },
        { 5, 2, true, [0], 2 },
        { 5, 1, false, [0, 1], 1 },
        { 5, 1, false, [0, 0, 2], 2 },
    };

    [Theory]
    [MemberData(nameof(IndexCases))]
    public void Random_level_index_prefers_authored_then_replay_then_draws(int displayed, int last, bool replaying, int[] draws, int expected)
    {
        // Level 1 is excluded from the randomizer and still played as the authored level 1.
        var database = Database(new ScriptedRandom(draws), false, false, true);

        Assert.Equal(expected, database.GetRandomLevelIndex(displayed, last, replaying));
    }

    [Fact]
    public void Seeded_source_repeats_its_draws()
    {
        var first = Database(new SeededUniformRandom(42), true, true, true, true, true);
        var second = Database(new SeededUniformRandom(42), true, true, true, true, true);

        // Displayed 9 lies past the five levels, so the index has to come from the draws.
        for (var i = 0; i < 20; i++) Assert.Equal(first.GetRandomLevelIndex(9, 0, false), second.GetRandomLevelIndex(9, 0, false));
    }

    [Fact]
    public void Failed_kind_lookups_log_their_message_and_return_nothing()
    {
        // Effects are left unset, and the Wall lookup that succeeds shows the nulls below come
        // from missing kinds, not from a table that was never searched.
        var database = new LevelDatabase(new ScriptedRandom(0))
        {
            interactableObjects = BoardTemplates.CreateInteractableObjects(),
            mapLevelDatas = [new MapLevelData { levelType = LevelType.Normal }],
        };

        Assert.Equal(InteractableObjectType.Wall, database.GetInteractableObjectData(InteractableObjectType.Wall)?.Type);
        Assert.Null(database.GetEffectData(TileEffectType.Ice));
        Assert.Null(database.GetInteractableObjectData(InteractableObjectType.Bomb));
        Assert.Null(database.GetMapLevelData(LevelType.Hard));
        Assert.Null(new TilesVisualsData().GetColorData(TileColor.Pink));

        Assert.True(host.Logs.Contains("Effect data for Ice not found in level database. Please check the LevelDatabase asset.", LogLevel.Error));
        Assert.True(host.Logs.Contains("Interactable object data for Bomb not found in level database. Please check the LevelDatabase asset.", LogLevel.Error));
        Assert.True(host.Logs.Contains("Map level data for Hard not found in level database. Please check the LevelDatabase asset.", LogLevel.Error));
        Assert.True(host.Logs.Contains("Block color data for Pink not found.", LogLevel.Error));
    }
}
