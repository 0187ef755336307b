/*
 * Pins down the scheduler's rules for ticking, delaying, pausing, completing, killing and storing
 * tween cases. Cases started through the static Tween calls go into one list per update method,
 * and each frame callback passes over its own list. Complete, Kill and RemoveAll are requests that
 * the next pass carries out, which is why the tests step a frame before checking a list. The tests
 * read a case's slot from ActiveID and the list's size from its holder, and they count in frames
 * of 1/60 s, so many durations are picked to end on a known frame.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Tween;

public class SchedulerTests
{
    private const float FRAME = HeadlessHost.DEFAULT_FRAME_STEP;

    /// <summary>
    /// The delay of 0.01 s is shorter than a frame, so the call fires in the first pass. The
    /// follower it adds is still reached by that pass and gets a whole frame's step, giving exactly
    /// one value and a state of 1/60.
    /// </summary>
    [Fact]
    public void CaseStartedFromACompletionCallbackTicksInTheSamePass()
    {
        using var scene = new TweenScene();
        TweenCase? follower = null;
        var followerValues = new List<float>();
        Quorvane.Tween.DelayedCall(0.01f, () => follower = Quorvane.Tween.DoFloat(0f, 1f, 1f, followerValues.Add));

        scene.Frames(1);

        Assert.NotNull(follower);
        Assert.Single(followerValues);
        Assert.Equal(FRAME, follower!.State, 5);
    }

    /// <summary>
    /// No frame is run here, so both calls must happen inside DelayedCall itself. Callers have to
    /// expect null when the delay is zero or negative.
    /// </summary>
    [Fact]
    public void DelayedCallWithoutDelayRunsAtOnceAndReturnsNone()
    {
        using var scene = new TweenScene();
        var calls = 0;
        Assert.Null(Quorvane.Tween.DelayedCall(0f, () => calls++));
        Assert.Null(Quorvane.Tween.DelayedCall(-1f, () => calls++));
        Assert.Equal(2, calls);
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledCasesAndTheirDelaysButNotUnscaledOnes()
    {
        using var scene = new TweenScene();
        var scaled = Quorvane.Tween.DoFloat(0f, 1f, 0.1f, _ => { }, delay: 0.02f);
        var unscaled = Quorvane.Tween.DoFloat(0f, 1f, 0.1f, _ => { }, delay: 0.02f, unscaledTime: true);
        var unscaledDone = false;
        unscaled.OnComplete(() => unscaledDone = true);
        Time.TimeScale = 0f;

        // Twenty frames are about 0.33 s of real time, well past the unscaled case's 0.02 s delay
        // and 0.1 s run.
        scene.Frames(20);

        Assert.Equal(0f, scaled.CurrentDelay);
        Assert.Equal(0f, scaled.State);
        Assert.True(scaled.IsActive);
        Assert.True(unscaledDone);

        Time.TimeScale = 1f;
        // The frozen case still has its whole delay ahead: two frames for the 0.02 s and about six
        // for the 0.1 s, which fits in twelve.
        scene.Frames(12);
        Assert.True(scaled.IsCompleted);
    }

    [Fact]
    public void DelayEndsOnOneTickAndAdvancingStartsOnTheNext()
    {
        using var scene = new TweenScene();
        var tween = Quorvane.Tween.DoFloat(0f, 1f, 1f, _ => { }, delay: 0.04f);

        // Two frames make 0.033 s and three make 0.05 s, so the third tick ends the delay. Its
        // surplus of 0.01 s is not carried over, and the fourth tick advances by one plain frame.
        scene.Frames(3);
        Assert.Equal(0f, tween.State);
        Assert.True(tween.CurrentDelay >= 0.04f);

        scene.Frames(1);
        Assert.Equal(FRAME, tween.State, 5);
    }

    [Fact]
    public void CompleteOnAPausedCaseFinishesItInTheNextPassWithTheExactEnd()
    {
        using var scene = new TweenScene();
        var values = new List<float>();
        var tween = Quorvane.Tween.DoFloat(0f, 7f, 5f, values.Add, delay: 3f);
        tween.Pause();
        scene.Frames(2);
        Assert.Empty(values);

        // Completing lifts the pause at once but leaves the end value to the next pass, which
        // skips what remains of the 3 s delay and the 5 s run. Leaving the list resets the slot to
        // -1.
        tween.Complete();
        Assert.False(tween.IsPaused);
        scene.Frames(1);

        Assert.Equal(7f, values[^1]);
        Assert.False(tween.IsActive);
        Assert.Equal(-1, tween.ActiveID);
    }

    /// <summary>
    /// The callback kills the case that is just completing, so one case asks to be removed in two
    /// ways. It must still leave the list once, with the survivor moving from slot 1 to slot 0 and
    /// staying counted.
    /// </summary>
    [Fact]
    public void KillInsideItsOwnCompletionMarksItOnce()
    {
        using var scene = new TweenScene();
        var completions = 0;
        TweenCase? tween = null;
        tween = Quorvane.Tween.DoFloat(0f, 1f, 0.01f, _ => { }).OnComplete(() =>
        {
            completions++;
            tween!.Kill();
        });
        var survivor = Quorvane.Tween.DoFloat(0f, 1f, 10f, _ => { });

        scene.Frames(3);

        var holder = Quorvane.Tween.GetHolder(UpdateMethod.Update)!;
        Assert.Equal(1, completions);
        Assert.Equal(1, holder.TweensCount);
        Assert.Equal(0, survivor.ActiveID);
        Assert.True(survivor.State > 0f);
    }

    [Fact]
    public void KilledCasesNeverCompleteAndUnstartedOnesAreOnlyFlagged()
    {
        using var scene = new TweenScene();
        var completed = false;
        var tween = Quorvane.Tween.DoFloat(0f, 1f, 0.01f, _ => { }).OnComplete(() => completed = true);
        // Killed before its first tick, the case would otherwise have completed in the first
        // frame, as 0.01 s is less than a frame.
        tween.Kill();
        // This case was never put in a list, so killing it can only set its flag and must not
        // disturb the holder's count.
        var neverStarted = new SystemTweenCases.Default().SetDuration(1f).Kill();

        scene.Frames(3);

        Assert.False(completed);
        Assert.True(neverStarted.IsKilling);
        Assert.Equal(0, Quorvane.Tween.GetHolder(UpdateMethod.Update)!.TweensCount);
    }

    /// <summary>
    /// Points with equal times keep the order they were added in. The tick that completes a case
    /// runs none of its points, so one at 1 is never called, and a case of zero duration skips even
    /// its point at 0.
    /// </summary>
    [Fact]
    public void TimePointsRunInOrderAndNotOnTheCompletingTick()
    {
        using var scene = new TweenScene();
        var calls = new List<string>();
        var tween = Quorvane.Tween.DoFloat(0f, 1f, 0.1f, _ => { })
            .OnTimeReached(0f, () => calls.Add("zero-a"))
            .OnTimeReached(0.5f, () => calls.Add("half"))
            .OnTimeReached(0f, () => calls.Add("zero-b"))
            .OnTimeReached(1f, () => calls.Add("end"));

        // One frame of a 0.1 s case is a state of about 0.17, past 0 but short of 0.5.
        scene.Frames(1);
        Assert.Equal(["zero-a", "zero-b"], calls);

        scene.Frames(10);
        Assert.True(tween.IsCompleted);
        Assert.Equal(["zero-a", "zero-b", "half"], calls);

        var instant = new List<string>();
        Quorvane.Tween.DoFloat(0f, 1f, 0f, _ => { }).OnTimeReached(0f, () => instant.Add("zero"));
        scene.Frames(1);
        Assert.Empty(instant);
    }

    [Fact]
    public void CompactionKeepsTheOrderOfTheSurvivors()
    {
        using var scene = new TweenScene();
        var order = new List<string>();
        var cases = new Dictionary<string, TweenCase>();
        foreach (var name in new[] { "a", "b", "c", "d", "e" })
            cases[name] = Quorvane.Tween.DoFloat(0f, 1f, 10f, _ => order.Add(name));

        cases["b"].Kill();
        cases["d"].Kill();
        scene.Frames(1);
        // Drops what the compacting pass recorded, so the order below comes from one full pass
        // over the closed-up list, with the new case taking slot 3 at its end.
        order.Clear();
        cases["f"] = Quorvane.Tween.DoFloat(0f, 1f, 10f, _ => order.Add("f"));
        scene.Frames(1);

        Assert.Equal(["a", "c", "e", "f"], order);
        Assert.Equal([0, 1, 2, 3], new[] { "a", "c", "e", "f" }.Select(n => cases[n].ActiveID));
    }

    [Fact]
    public void FullListGrowsByFiftyWithAWarning()
    {
        using var scene = new TweenScene(updateCount: 2);
        // The third case finds both places taken, and 2 plus 50 gives the 52 checked below.
        for (var i = 0; i < 3; i++) Quorvane.Tween.DoFloat(0f, 1f, 1f, _ => { });

        Assert.Equal(52, Quorvane.Tween.GetHolder(UpdateMethod.Update)!.Capacity);
        Assert.True(scene.Host.Logs.Contains(
            "[Tween]: The amount of the tweens (update) was adjusted. Current size - 52. Change the default amount to prevent performance leak!",
            LogLevel.Warning));
    }

    [Fact]
    public void ReservedRoomIsAddedToTheAuthoredCapacityAndFilledWithoutGrowingOrWarning()
    {
        using var scene = new TweenScene(updateCount: 2);
        var holder = Quorvane.Tween.GetHolder(UpdateMethod.Update)!;
        // Reserved room comes on top of the scene's count, so 14 makes 2 + 14 = 16, while the
        // later 3 would need just 5 and changes nothing.
        Quorvane.Tween.Reserve(UpdateMethod.Update, 14);
        // A smaller board after a bigger one keeps the room it already has.
        Quorvane.Tween.Reserve(UpdateMethod.Update, 3);
        Assert.Equal(16, holder.Capacity);

        // A duration of one and a half frames leaves every case alive after the first frame and
        // past its end in the second, the one measured for allocations.
        for (var i = 0; i < 16; i++) Quorvane.Tween.DoFloat(0f, 1f, FRAME * 1.5f, _ => { });
        scene.Frames(1);
        // The second frame ends all sixteen at once, and they leave together.
        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Frames(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, holder.TweensCount);
        Assert.Equal(16, holder.Capacity);
        Assert.DoesNotContain(scene.Host.Logs.Entries, entry => entry.Level >= LogLevel.Warning);

        // Past the reservation the list still grows, and says so.
        for (var i = 0; i < 17; i++) Quorvane.Tween.DoFloat(0f, 1f, 1f, _ => { });
        // The seventeenth case overflows the 16 places, and growth adds 50 to the current capacity
        // rather than to the authored 2.
        Assert.Equal(66, holder.Capacity);
        Assert.True(scene.Host.Logs.Contains("[Tween]: The amount of the tweens (update) was adjusted. Current size - 66.", LogLevel.Warning));
    }

    /// <summary>
    /// Twenty frames would be ample for the 0.1 s scale to finish, so the silent callback shows
    /// that the case was dropped with its object and not run to its end.
    /// </summary>
    [Fact]
    public void CaseOfADestroyedObjectIsDroppedWithoutCallbacks()
    {
        using var scene = new TweenScene();
        var node = TweenScene.Node();
        var completed = false;
        var tween = node.Transform.DOScale(2f, 0.1f).OnComplete(() => completed = true);
        scene.Frames(1);

        GameObject.Destroy(node);
        scene.Frames(20);

        Assert.False(completed);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Quorvane.Tween.GetHolder(UpdateMethod.Update)!.TweensCount);
    }

    [Fact]
    public void NextFrameRunsOnTheSecondTickAndConditionWaitsEndWhenCompleted()
    {
        using var scene = new TweenScene();
        var nextFrameAt = -1;
        var startFrame = Time.FrameCount;
        Quorvane.Tween.NextFrame(() => nextFrameAt = Time.FrameCount - startFrame);
        var ready = false;
        var conditionDone = false;
        // The wait hands its own case to the callback on each tick and ends only when the callback
        // completes it; it has no end time of its own.
        Quorvane.Tween.DoWaitForCondition(c => { if (ready) c.Complete(); }).OnComplete(() => conditionDone = true);

        scene.Frames(5);
        Assert.Equal(2, nextFrameAt);
        Assert.False(conditionDone);

        ready = true;
        scene.Frames(2);
        Assert.True(conditionDone);
    }

    [Fact]
    public void EachListTicksFromItsOwnFrameCallback()
    {
        using var scene = new TweenScene(lateCount: 4);
        var updateTicks = 0;
        var fixedTicks = 0;
        var lateTicks = 0;
        Quorvane.Tween.DoFloat(0f, 1f, 100f, _ => updateTicks++);
        Quorvane.Tween.DoFloat(0f, 1f, 100f, _ => fixedTicks++, tweenType: UpdateMethod.FixedUpdate);
        var late = Quorvane.Tween.DoFloat(0f, 1f, 100f, _ => lateTicks++, tweenType: UpdateMethod.LateUpdate);

        scene.Host.RunSeconds(1f);

        Assert.Equal(60, updateTicks);
        Assert.Equal(60, lateTicks);
        // The fixed list follows its own step of about fifty ticks a second, and rounding decides
        // whether the last one falls inside the second.
        Assert.InRange(fixedTicks, 49, 50);
        Assert.Equal(UpdateMethod.LateUpdate, late.UpdateMethod);
    }

    [Fact]
    public void PauseResumeAndRemoveActOnOneListOrAll()
    {
        using var scene = new TweenScene();
        var a = Quorvane.Tween.DoFloat(0f, 1f, 10f, _ => { });
        // The scene's late count is 0 here, so this also relies on a list without preset room
        // accepting a case.
        var b = Quorvane.Tween.DoFloat(0f, 1f, 10f, _ => { }, tweenType: UpdateMethod.LateUpdate);

        Quorvane.Tween.Pause(UpdateMethod.Update);
        scene.Frames(2);
        Assert.Equal(0f, a.State);
        Assert.True(b.State > 0f);

        Quorvane.Tween.ResumeAll();
        Quorvane.Tween.RemoveAll();
        scene.Frames(1);
        Assert.False(a.IsActive);
        Assert.False(b.IsActive);
        Assert.False(Quorvane.Tween.GetHolder(UpdateMethod.LateUpdate)!.HasActiveTweens);
    }
}
