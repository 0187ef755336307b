/*
 * Covers WaitForEnd on animation players and particle emitters, which gives a tween case that
 * completes when the playback is over rather than after a set duration. Each test starts a wait,
 * records completion through OnComplete, and steps the scene to moments chosen just before and
 * after the expected end. The helpers at the bottom build a player with one state, or an emitter
 * with a given lifetime and rate.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Tween.Catalogue;

public class WaitForEndTests
{
    [Fact]
    public void AnimationWaitEndsWhenTheClipEndsAndNotBefore()
    {
        using var scene = new TweenScene();
        var player = Player("hop", new AnimationClip("hop", 0.5f));
        // Starts negative so that a callback that never runs yields a difference below 0.5 and
        // fails the range check.
        var endedAt = -1f;
        player.WaitForEnd().OnComplete(() => endedAt = (float)Time.ScaledTime);
        var startedAt = (float)Time.ScaledTime;

        scene.Host.RunSeconds(1f);

        // The clip ends at 0.5 s; the case sees it on its next tick and completes on the pass after.
        Assert.InRange(endedAt - startedAt, 0.5f, 0.5f + 3f / 60f);
    }

    [Fact]
    public void AnimationWaitFollowsAChainedStateAndHoldsForALoopUntilThePlayerStops()
    {
        using var scene = new TweenScene();
        var player = new GameObject("rig").AddComponent<AnimationPlayer>();
        var intro = player.AddState("intro", new AnimationClip("intro", 0.2f));
        // The wait must move on from the 0.2 s intro to the idle state, and as idle loops, it has
        // no end of its own to report.
        intro.ThenPlay(player.AddState("idle", new AnimationClip("idle", 0.2f, loop: true)));
        var completed = false;
        player.WaitForEnd().OnComplete(() => completed = true);

        scene.Host.RunSeconds(2f);
        Assert.False(completed);

        player.Enabled = false;
        scene.Frames(3);
        Assert.True(completed);
    }

    [Fact]
    public void ParticleWaitEndsOnceTheChildrenAreSpentToo()
    {
        using var scene = new TweenScene();
        var root = Emitter("burst", lifetime: 0.2f, rate: 0f);
        var trail = Emitter("trail", lifetime: 0.6f, rate: 0f);
        // Parenting is what ties the trail to the wait on the root; the root's own particles last
        // only 0.2 s.
        trail.Transform.SetParent(root.Transform);
        root.Burst(5);
        trail.Burst(5);
        var completed = false;
        root.WaitForEnd().OnComplete(() => completed = true);

        // At 0.4 s the root's particles are gone but the trail's, which live 0.6 s, are not. The
        // next 0.3 s takes the clock to 0.7 s, past both.
        scene.Host.RunSeconds(0.4f);
        Assert.Equal(0, root.AliveCount);
        Assert.False(completed);

        scene.Host.RunSeconds(0.3f);
        Assert.True(completed);
    }

    [Fact]
    public void ParticleWaitHoldsWhileASteadyEmissionRunsAndEndsAfterStop()
    {
        using var scene = new TweenScene();
        var emitter = Emitter("smoke", lifetime: 0.3f, rate: 20f);
        var completed = false;
        emitter.WaitForEnd().OnComplete(() => completed = true);

        scene.Host.RunSeconds(1.5f);
        Assert.False(completed);

        emitter.Stop();
        // At 20 particles a second the newest one is about 0.05 s old at the stop, so with a 0.3 s
        // lifetime some are left after 0.2 s and none after 0.4 s.
        scene.Host.RunSeconds(0.2f);
        Assert.False(completed);
        scene.Host.RunSeconds(0.2f);
        Assert.True(completed);
    }

    [Fact]
    public void ParticleWaitOnADestroyedEmitterIsDroppedWithoutCallbacks()
    {
        using var scene = new TweenScene();
        var emitter = Emitter("smoke", lifetime: 0.3f, rate: 20f);
        var completed = false;
        var tween = emitter.WaitForEnd().OnComplete(() => completed = true);
        scene.Frames(2);

        GameObject.Destroy(emitter.GameObject);
        scene.Frames(30);

        Assert.False(completed);
        Assert.False(tween.IsActive);
    }

    private static AnimationPlayer Player(string state, AnimationClip clip)
    {
        var player = new GameObject("rig").AddComponent<AnimationPlayer>();
        player.AddState(state, clip);
        return player;
    }

    /// <summary>
    /// A rate of 0 leaves an emitter that produces particles only through Burst; a positive rate
    /// makes it emit steadily until Stop.
    /// </summary>
    private static ParticleEmitter Emitter(string name, float lifetime, float rate)
    {
        var emitter = new GameObject(name).AddComponent<ParticleEmitter>();
        emitter.Lifetime = lifetime;
        emitter.Rate = rate;
        emitter.Gravity = Vector3.Zero;
        return emitter;
    }
}
