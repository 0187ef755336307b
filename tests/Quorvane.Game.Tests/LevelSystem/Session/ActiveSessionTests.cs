/*
 * Checks which authored level a displayed index resolves to and what the session saves about it.
 * Indexes 0 to 3 exist in the database, so they play themselves, while 9 and 10 lie past its end
 * and need a random draw. The constructor hands the database to a level controller before a test
 * touches the session. A test then queues its draws, sets a displayed index, asks for the real
 * one, and reads the saved state together with the number of draws requested.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem.Session;

/// <summary>
/// The session's mapping from displayed levels to authored ones, on a database of four levels of
/// which only the third may be drawn at random, with scripted draws.
/// </summary>
public sealed class ActiveSessionTests : IDisposable
{
    private const int RANDOMIZED = 2;

    /// <summary>
    /// Field initialisers run in the order they are written, so the host is created before the
    /// shared session is fetched.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly ScriptedDraws draws = new();
    private readonly ActiveSession session = ActiveSession.Current;

    public ActiveSessionTests()
    {
        var levels = Enumerable.Range(0, 4).Select(index => Level(index == RANDOMIZED)).ToArray();
        var controller = new GameObject("Level Controller").AddComponent<LevelController>();
        controller.visualsData = BoardTemplates.CreateVisualsData();
        controller.Init(new LevelDatabase(draws) { levels = levels, interactableObjects = BoardTemplates.CreateInteractableObjects() });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_authored_level_plays_its_own_index_and_leaves_the_random_flag_alone()
    {
        // Raised beforehand, so that the check below can tell a flag left alone from one that was
        // cleared.
        session.Save.IsPlayingRandomLevel = true;

        Assert.Equal(1, session.GetLevelIndex(1));

        Assert.True(session.Save.IsPlayingRandomLevel);
        Assert.Equal(1, session.Save.LastPlayerLevelIndex);
        Assert.Empty(draws.Asked);
    }

    [Fact]
    public void Past_the_authored_levels_a_draw_lands_on_a_marked_level_and_sticks_for_that_displayed_level()
    {
        // Levels 1 and 3 are not marked, so they are turned down and the third draw, 2, is taken.
        // The last 1 stays queued: a second lookup that drew again would raise the count of
        // requests above 3.
        draws.Enqueue(1, 3, RANDOMIZED, 1);
        session.SetLevelIndex(9);

        Assert.Equal(RANDOMIZED, session.GetLevelIndex(9));
        Assert.True(session.Save.IsPlayingRandomLevel);
        Assert.Equal(3, draws.Asked.Count);

        Assert.Equal(RANDOMIZED, session.GetLevelIndex(9));
        Assert.Equal(3, draws.Asked.Count);
    }

    [Fact]
    public void A_win_past_the_authored_levels_remembers_the_real_level_won_and_the_next_number_draws_afresh()
    {
        // Both displayed levels draw the same authored one, so the index alone cannot show a fresh
        // draw; the two recorded requests do.
        draws.Enqueue(RANDOMIZED, RANDOMIZED);
        session.SetLevelIndex(9);
        session.GetLevelIndex(9);

        session.OnLevelCompleted();
        session.SetLevelIndex(10);

        Assert.Equal(RANDOMIZED, session.Save.CompletedLevelIndex);
        Assert.Equal(-1, session.Save.LastPlayerLevelIndex);
        Assert.False(session.Save.IsPlayingRandomLevel);
        Assert.True(session.FirstTimeCompletedLevel);
        Assert.Equal(RANDOMIZED, session.GetLevelIndex(10));
        Assert.Equal(2, draws.Asked.Count);
    }

    public static TheoryData<int, bool> MoveCases => new()
    {
        // displayed index set (the session is on 9, playing a random draw), the draw kept
        { 9, true },
        { 10, false },
        { 3, false },
    };

    [Theory]
    [MemberData(nameof(MoveCases))]
    public void Moving_to_a_displayed_index_keeps_the_draw_only_for_the_same_index_and_always_marks_a_first_start(int index, bool kept)
    {
        draws.Enqueue(RANDOMIZED);
        session.SetLevelIndex(9);
        session.GetLevelIndex(9);
        session.OnLevelStarted(session.LevelData ?? Level(true));

        session.SetLevelIndex(index);

        Assert.Equal(kept, session.Save.IsPlayingRandomLevel);
        Assert.True(session.FirstStart);
        // Going back to 3 leaves the maximum at 9, while moving on to 10 raises it.
        Assert.Equal(Math.Max(9, index), session.MaxReachedLevelIndex);
    }

    private static LevelData Level(bool useInRandomizer)
    {
        var level = BoardFixture.Level("w");
        level.useInRandomizer = useInRandomizer;
        return level;
    }

    /// <summary>Draws handed out in the order queued (0 once the queue is empty), each request recorded.</summary>
    private sealed class ScriptedDraws : IUniformRandom
    {
        private readonly Queue<int> queued = new();

        public List<int> Asked { get; } = new();

        public void Enqueue(params int[] values)
        {
            foreach (var value in values) queued.Enqueue(value);
        }

        public int Next(int maxExclusive)
        {
            Asked.Add(maxExclusive);
            // Level 0 is not marked for random play, so a draw beyond the scripted ones cannot
            // pass for the expected level.
            return queued.TryDequeue(out var value) ? value : 0;
        }
    }
}
