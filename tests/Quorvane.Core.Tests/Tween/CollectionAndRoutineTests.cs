/*
 * Exercises tween collections, the bulk kill and complete helpers, coroutines run through the
 * tween scheduler, and the scheduler's own lifetime. Collections are filled either by the Begin
 * and End pair, which gathers the cases started between them, or with the + operator. Routines
 * need the scheduler that TweenScene sets up, and the endless Steps iterator makes each step they
 * take countable.
 */
using System.Collections;
using Quorvane.Engine;

namespace Quorvane.Tests.Tween;

public class CollectionAndRoutineTests
{
    [Fact]
    public void AutomaticGroupingCollectsStartedCasesAndReportsWhenAllAreDone()
    {
        using var scene = new TweenScene();
        var collection = Quorvane.Tween.BeginTweenCaseCollection();
        var shortCase = Quorvane.Tween.DoFloat(0f, 1f, 0.05f, _ => { });
        var longCase = Quorvane.Tween.DoFloat(0f, 1f, 0.2f, _ => { });
        Quorvane.Tween.EndTweenCaseCollection();
        // Started after the collection was closed, so it must not become a member.
        var outsider = Quorvane.Tween.DoFloat(0f, 1f, 0.01f, _ => { });
        var calls = 0;
        collection.OnComplete(() => calls++);

        Assert.Equal([shortCase, longCase], collection.TweenCases);
        // Five frames finish the 0.05 s case but not the 0.2 s one, so the collection must stay
        // silent; ten more finish both.
        scene.Frames(5);
        Assert.True(shortCase.IsCompleted);
        Assert.Equal(0, calls);
        scene.Frames(10);
        Assert.Equal(1, calls);
        Assert.True(collection.IsComplete());
        Assert.DoesNotContain(outsider, collection.TweenCases);
    }

    [Fact]
    public void CompletingACollectionRunsItsCallbackOncePerMember()
    {
        using var scene = new TweenScene();
        TweenCaseCollection? collection = null;
        // The first pass adds to a null collection, so the operator itself has to create one.
        for (var i = 0; i < 3; i++) collection += Quorvane.Tween.DoFloat(0f, 1f, 10f, _ => { });
        var calls = 0;
        collection!.OnComplete(() => calls++);

        // Forcing the end of all three 10 s members reports once for each, unlike the test above,
        // where members that run out by themselves give a single call.
        collection.Complete();
        scene.Frames(1);

        Assert.Equal(3, calls);
    }

    [Fact]
    public void KillActiveAnswersOnlyForLiveTargets()
    {
        using var scene = new TweenScene();
        TweenCase? none = null;
        TweenCaseCollection? emptyCollection = new();
        var live = Quorvane.Tween.DoFloat(0f, 1f, 10f, _ => { });
        var group = new TweenCaseCollection() + Quorvane.Tween.DoFloat(0f, 1f, 10f, _ => { });

        // These helpers are extension methods, so calling them on a null case is legal and simply
        // answers false.
        Assert.False(none.KillActive());
        Assert.False(emptyCollection.KillActive());
        Assert.True(live.KillActive());
        Assert.False(live.KillActive());
        Assert.True(group.KillActive());
        // The null entry is skipped, and one live member is enough for a true result.
        Assert.True(new[] { none, Quorvane.Tween.DoFloat(0f, 1f, 1f, _ => { }) }.CompleteActive());
        Assert.False(live.ExistsAndActive());
    }

    [Fact]
    public void RoutineRunnerNeedsTheScheduler()
    {
        // A bare host has no tween scheduler: starting a routine gives null, and cancelling null
        // must not throw. The host is disposed before the TweenScene takes its place.
        using (new HeadlessHost())
        {
            Assert.Null(Quorvane.Tween.InvokeRoutine(Steps(new List<int>())));
            Quorvane.Tween.CancelRoutine(null);
        }

        using var scene = new TweenScene();
        var seen = new List<int>();
        var routine = Quorvane.Tween.InvokeRoutine(Steps(seen));
        Assert.NotNull(routine);
        // Two frames yield three values because the first step runs at the call itself and each
        // frame then adds one. The three frames after the cancel must add nothing.
        scene.Frames(2);
        Quorvane.Tween.CancelRoutine(routine);
        scene.Frames(3);
        Assert.Equal([0, 1, 2], seen);
    }

    [Fact]
    public void SchedulerSurvivesSceneLoadsAndDestroyObjectEmptiesTheLists()
    {
        using var scene = new TweenScene();
        SceneManager.Register(new SceneDefinition("Other", _ => { }));
        var ticks = 0;
        Quorvane.Tween.DoFloat(0f, 1f, 100f, _ => ticks++);

        SceneManager.LoadScene("Other");
        scene.Frames(3);
        Assert.True(GameObject.IsAlive(scene.Scheduler.GameObject));
        // Asks for two ticks out of three frames, leaving one frame of slack around the scene
        // load.
        Assert.True(ticks >= 2);

        Quorvane.Tween.DestroyObject();
        scene.Frames(2);
        Assert.False(Quorvane.Tween.GetHolder(UpdateMethod.Update)!.HasActiveTweens);
    }

    /// <summary>
    /// Never ends by itself, so only cancelling stops it. As an iterator it does nothing until it
    /// is first advanced, so a refused routine leaves its list empty.
    /// </summary>
    private static IEnumerator Steps(List<int> seen)
    {
        for (var i = 0; ; i++)
        {
            seen.Add(i);
            yield return null;
        }
    }
}
