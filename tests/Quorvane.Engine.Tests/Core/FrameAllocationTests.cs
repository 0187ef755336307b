/*
 * Measures the bytes the current thread allocates while a warmed-up headless host runs frames, and
 * expects exactly zero. Busy brings update hooks, transform changes and a routine, and Flicker
 * toggles a component that never gets to start. Each test builds its scene, runs some frames to
 * let first-time allocations happen, then takes the counter's difference across the measured
 * frames. Anything that allocates must stay outside the two readings, which is why the assertions
 * come last.
 */
using System.Collections;
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Core;

/// <summary>A steady frame with components, routines and input must not allocate.</summary>
public sealed class FrameAllocationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Busy : Component
    {
        /// <summary>
        /// Made once and yielded again on every pass; creating them inside the loop would allocate
        /// each time round.
        /// </summary>
        private readonly IWaitInstruction pause = Wait.Seconds(0.05f);
        private readonly IWaitInstruction frames = Wait.Frames(3);
        public int Ticks;

        protected override void Start() => StartRoutine(Loop());

        /// <summary>
        /// Moving parents and children each frame means the world position read in LateUpdate keeps
        /// changing.
        /// </summary>
        protected internal override void Update() => Transform.LocalPosition += Vector3.UnitX;

        protected internal override void FixedUpdate() => Ticks++;

        protected internal override void LateUpdate() => _ = Transform.Position;

        private IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return pause;
                yield return frames;
            }
        }
    }

    [Fact]
    public void Steady_frames_allocate_nothing_on_the_frame_thread()
    {
        // 50 pairs make 100 Busy components with one routine each, which is the count checked at
        // the end.
        for (var i = 0; i < 50; i++)
        {
            var parent = new GameObject("p" + i).AddComponent<Busy>();
            new GameObject("c" + i).AddComponent<Busy>().Transform.SetParent(parent.Transform);
        }
        host.Pointer.HoldKey(Key.Space);
        host.Pointer.Press(new Vector2(10, 10));
        host.RunFrames(120); // warm up: starts, first routine steps, list growth

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            // The first pass releases the press made during setup; after that every frame brings a
            // press or a release.
            if (i % 2 == 0) host.Pointer.Release();
            else host.Pointer.Press(new Vector2(i, i));
            host.Step(host.FrameStep);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(100, Routines.RunningCount);
    }

    /// <summary>Switches a component that has never started on and off within each of its own updates.</summary>
    private sealed class Flicker : Component
    {
        public Component? Target;

        protected internal override void Update()
        {
            Target!.Enabled = true;
            // Ends switched off, so the target is never enabled once Update returns.
            Target.Enabled = false;
        }
    }

    [Fact]
    public void A_component_flickered_every_frame_before_it_ever_started_costs_nothing()
    {
        var never = new GameObject("never").AddComponent<Busy>();
        // Switched off before any frame runs, so its Start has not been called.
        never.Enabled = false;
        new GameObject("flicker").AddComponent<Flicker>().Target = never;
        host.RunFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Busy counts its fixed updates, so zero confirms that the brief enabling never let it
        // run.
        Assert.Equal(0, never.Ticks);
    }
}
