/*
 * Measures that animation playback allocates no managed memory once warmed up, with looping, both
 * kinds of event, fades and a second layer active together. Run is called twice on one player:
 * first to warm up, then between two readings of the thread's allocation counter.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Animation;

public sealed class AnimationAllocationTests
{
    /// <summary>
    /// Counts rather than collects, as a growing list would itself allocate.
    /// </summary>
    private sealed class CountingReceiver : Component, IAnimationEventReceiver
    {
        public int Count { get; private set; }

        public void OnAnimationEvent(AnimationEvent animationEvent) => Count++;
    }

    [Fact]
    public void SteadyPlaybackWithEventsFadesAndLayersAllocatesNothing()
    {
        using var fixture = new AnimationFixture();
        var receiver = fixture.Model.AddComponent<CountingReceiver>();
        var callbacks = 0;
        var spin = AnimationFixture.Rise(loop: true)
            .SetCurve("glow", AnimationCurve.Linear(0f, 0f, 1f, 1f))
            .AddEvent(0.5f, "OnStep")
            .AddEvent(0.25f, _ => callbacks++);
        var idle = fixture.Player.AddState("Idle", spin);
        var hold = fixture.Player.AddState("Hold", AnimationFixture.HoldX());
        fixture.Player.AddTransition("Hold", hold, 0.2f, from: idle);
        fixture.Player.AddTransition("Idle", idle, 0.2f, from: hold);
        fixture.Player.AddLayer("Overlay", 0.5f).AddState("Rise", AnimationFixture.Rise(loop: true));

        Run(fixture.Player, 120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(fixture.Player, 600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Zero bytes would mean little if no event had fired.
        Assert.True(receiver.Count > 0 && callbacks > 0);
    }

    private static void Run(AnimationPlayer player, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Frame 0 sets "Hold", 40 "Idle", 80 "Hold"; the 0.2 s fades last 12 frames, well
            // within each gap.
            if (i % 40 == 0) player.SetTrigger(i % 80 == 0 ? "Hold" : "Idle");
            player.Evaluate(1f / 60f);
            player.GetFloat("glow");
        }
    }
}
