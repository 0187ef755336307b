/*
 * Covers the engine's clocks and the routines that wait on them. Tests advance a HeadlessHost by
 * frames or seconds and read Time, or start iterator routines on a component and watch local
 * variables that the iterators change. The default frame step is 1/60 s, which the expected frame
 * counts depend on. StartRoutine runs a routine up to its first yield before returning, so counts
 * include that first step. Scaled time follows TimeScale, unscaled time doesn't, and WallClock
 * moves only through the host's clock.
 */
using System.Collections;
using Quorvane.Engine;

namespace Quorvane.Tests.Core;

public sealed class TimeAndRoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Owner : Component
    {
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledButNotUnscaledTime()
    {
        host.RunFrames(10);
        var scaled = Time.ScaledTime;
        var unscaled = Time.UnscaledTime;
        Time.TimeScale = 0f;
        host.RunFrames(30);
        Assert.Equal(scaled, Time.ScaledTime);
        // Thirty frames of 1/60 s make 0.5 s, which the unscaled clock counts although scaled time
        // stands still.
        Assert.Equal(unscaled + 0.5, Time.UnscaledTime, 3);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.True(Time.UnscaledDeltaTime > 0f);
    }

    [Fact]
    public void FrameDeltaIsCappedSoAStallDoesNotJumpTheGameButTheRealClockCountsItWhole()
    {
        // Six frames of 1/60 s give the 0.1 s that the last assertion adds to the 5 s stall.
        host.RunFrames(6);
        var unscaled = Time.UnscaledTime;
        var real = Time.RealtimeSinceStartup;
        // One long frame: game clocks advance by MaximumDeltaTime at most, while the realtime
        // clock takes the full 5 s.
        host.Step(5f);
        Assert.Equal(Time.MaximumDeltaTime, Time.FrameDeltaTime);
        Assert.Equal(unscaled + Time.MaximumDeltaTime, Time.UnscaledTime, 5);
        Assert.Equal(real + 5.0, Time.RealtimeSinceStartup, 5);
        Assert.Equal(0.1 + 5.0, Time.RealtimeSinceStartup, 5);
    }

    /// <summary>
    /// Expected frames are seconds times 60: 0.5 s gives 30 and 0.25 s gives 15. The waits are
    /// wrapped in factories so that each is created inside the running routine, not while the test
    /// data is being built.
    /// </summary>
    public static IEnumerable<object[]> WaitCases() => new[]
    {
        new object[] { "scaled 0.5 s", (Func<IWaitInstruction>)(() => Wait.Seconds(0.5f)), 30 },
        new object[] { "real 0.25 s", (Func<IWaitInstruction>)(() => Wait.RealSeconds(0.25f)), 15 },
        new object[] { "5 frames", (Func<IWaitInstruction>)(() => Wait.Frames(5)), 5 },
    };

    [Theory]
    [MemberData(nameof(WaitCases))]
    public void RoutineResumesAfterItsWait(string what, Func<IWaitInstruction> makeWait, int expectedFrames)
    {
        var owner = new GameObject("owner").AddComponent<Owner>();
        var startFrame = Time.FrameCount;
        var resumedFrame = -1;
        IEnumerator Steps()
        {
            yield return makeWait();
            resumedFrame = Time.FrameCount;
        }
        owner.StartRoutine(Steps());
        // Three spare frames let a late resume show up as a wrong count in the message. A routine
        // that never resumes leaves -1 and fails too.
        host.RunFrames(expectedFrames + 3);
        Assert.True(resumedFrame - startFrame == expectedFrames, $"{what}: resumed after {resumedFrame - startFrame} frames");
    }

    [Fact]
    public void ScaledWaitDoesNotAdvanceWhilePausedButRealWaitDoes()
    {
        var owner = new GameObject("owner").AddComponent<Owner>();
        var scaledDone = false;
        var realDone = false;
        IEnumerator Scaled() { yield return Wait.Seconds(0.2f); scaledDone = true; }
        IEnumerator Real() { yield return Wait.RealSeconds(0.2f); realDone = true; }
        owner.StartRoutine(Scaled());
        owner.StartRoutine(Real());
        // Both routines are already waiting when time is paused, so the pause has to affect a wait
        // in progress.
        Time.TimeScale = 0f;
        host.RunSeconds(0.5f);
        Assert.False(scaledDone);
        Assert.True(realDone);
    }

    [Fact]
    public void ConditionWaitAndNestedRoutinesRunInOrder()
    {
        var owner = new GameObject("owner").AddComponent<Owner>();
        var steps = new List<string>();
        var gate = false;
        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return null;
            steps.Add("inner done");
        }
        IEnumerator Outer()
        {
            yield return Wait.Until(() => gate);
            steps.Add("gate");
            // Yielding another iterator runs it to its end before the outer routine goes on, hence
            // "inner done" ahead of "outer done".
            yield return Inner();
            steps.Add("outer done");
        }
        owner.StartRoutine(Outer());
        host.RunFrames(3);
        Assert.Empty(steps);
        gate = true;
        host.RunFrames(3);
        Assert.Equal(new[] { "gate", "inner", "inner done", "outer done" }, steps);
    }

    [Fact]
    public void RoutinesStopByHandleAndWithTheirOwner()
    {
        var owner = new GameObject("owner").AddComponent<Owner>();
        var ticksA = 0;
        var ticksB = 0;
        // Ticks once when started and once per frame after that. A is stopped after two frames,
        // giving 1 + 2 = 3; B runs for four, giving 1 + 4 = 5.
        IEnumerator Count(Action tick) { while (true) { tick(); yield return null; } }
        var a = owner.StartRoutine(Count(() => ticksA++));
        owner.StartRoutine(Count(() => ticksB++));
        host.RunFrames(2);
        a.Stop();
        host.RunFrames(2);
        Assert.Equal(3, ticksA);
        Assert.Equal(5, ticksB);

        GameObject.Destroy(owner.GameObject);
        host.RunFrames(2);
        Assert.Equal(5, ticksB);
        Assert.Equal(0, Routines.RunningCount);
    }

    private sealed class StartsInAwake : Component
    {
        public int Ticks { get; private set; }

        /// <summary>
        /// Must be set in the initializer, because Awake reads it during AddComponent.
        /// </summary>
        public bool DisableInAwake { get; init; }

        protected override void Awake()
        {
            // The order matters: the routine starts while the component is still enabled, takes
            // its first step, and only then may be stopped by the disable.
            StartRoutine(Tick());
            if (DisableInAwake) Enabled = false;
        }

        private IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// Enabled throughout: one tick at the start plus two frames gives 3. Disabled from the outset:
    /// the start is refused with a warning and nothing ticks. Disabled within Awake: the first tick
    /// has already happened, so 1 remains and no warning is logged.
    /// </summary>
    [Theory]
    [InlineData(true, false, 3, false)]
    [InlineData(false, false, 0, true)]
    [InlineData(true, true, 1, false)]
    public void RoutineStartedInAwakeRunsOnlyWhenTheComponentWillBeLive(bool enabled, bool disableInAwake, int expectedTicks, bool refused)
    {
        var component = new GameObject("owner").AddComponent(new StartsInAwake { Enabled = enabled, DisableInAwake = disableInAwake });
        host.RunFrames(2);
        Assert.Equal(expectedTicks, component.Ticks);
        Assert.Equal(refused, host.Logs.Contains("Routine not started", LogLevel.Warning));
    }

    [Fact]
    public void FailingRoutineIsLoggedAndStopped()
    {
        var owner = new GameObject("owner").AddComponent<Owner>();
        IEnumerator Fails()
        {
            // The yield moves the exception out of StartRoutine and into a frame, where the host
            // must log it and end the routine instead of letting it escape from RunFrames.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var routine = owner.StartRoutine(Fails());
        host.RunFrames(2);
        Assert.False(routine.IsRunning);
        Assert.True(host.Logs.Contains("boom", LogLevel.Error));
    }

    [Fact]
    public void WallClockMovesOnlyWhenTold()
    {
        var before = WallClock.UtcNow;
        host.RunSeconds(1f);
        Assert.Equal(before, WallClock.UtcNow);
        host.Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal(before.AddMinutes(30), WallClock.UtcNow);
    }
}
