/*
 * Checks how the player moves between states by trigger or by a direct CrossFade. SetTrigger marks
 * a trigger as pending, and a later Evaluate takes a transition whose trigger is set and whose
 * source state fits, which uses the trigger up. Fade tests read the x position as a gauge of
 * progress, since HoldX keeps it at 5 and so any other value shows how far the blend has gone.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Animation;

public sealed class AnimationTransitionTests
{
    [Fact]
    public void TriggerWaitsForItsSourceStateAndIsConsumedOnce()
    {
        using var fixture = new AnimationFixture();
        var idle = fixture.Player.AddState("Idle", AnimationFixture.HoldX());
        var move = fixture.Player.AddState("Move", AnimationFixture.Rise());
        var back = fixture.Player.AddState("Back", AnimationFixture.Rise());
        // Tied to Move, so it cannot be taken while Idle plays; "Go" below names no source state.
        fixture.Player.AddTransition("Return", back, from: move);
        fixture.Player.AddTransition("Go", move);

        fixture.Player.SetTrigger("Return");
        fixture.Player.Evaluate(0.1f);
        Assert.Equal(idle, fixture.Player.CurrentState);
        Assert.True(fixture.Player.IsTriggerSet("Return"));

        fixture.Player.SetTrigger("Go");
        fixture.Player.Evaluate(0.1f); // "Return" is listed first but does not leave Idle, so "Go" is taken
        Assert.Equal(move, fixture.Player.CurrentState);
        fixture.Player.Evaluate(0.1f); // now the pending "Return" applies
        Assert.Equal(back, fixture.Player.CurrentState);
        Assert.False(fixture.Player.IsTriggerSet("Return"));
        Assert.False(fixture.Player.IsTriggerSet("Go"));
    }

    [Fact]
    public void ResetTriggerCancelsAPendingTransition()
    {
        using var fixture = new AnimationFixture();
        var idle = fixture.Player.AddState("Idle", AnimationFixture.HoldX());
        fixture.Player.AddTransition("Go", fixture.Player.AddState("Move", AnimationFixture.Rise()));

        fixture.Player.SetTrigger("Go");
        // The reset comes before any Evaluate, so no step gets to act on the trigger.
        fixture.Player.ResetTrigger("Go");
        fixture.Player.Evaluate(0.1f);

        Assert.Equal(idle, fixture.Player.CurrentState);
    }

    [Fact]
    public void TriggerNoTransitionUsesIsLogged()
    {
        using var fixture = new AnimationFixture();
        fixture.Player.AddState("Idle", AnimationFixture.HoldX());

        fixture.Player.SetTrigger("Jump");

        // The warning is logged by SetTrigger itself; no step is run here.
        Assert.Contains(fixture.Host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("[Animation]: ") && e.Message.Contains("'Jump'"));
    }

    [Fact]
    public void CrossFadeBlendsFromTheOldPoseAndThenEnds()
    {
        using var fixture = new AnimationFixture();
        fixture.Player.AddState("HoldX", AnimationFixture.HoldX());
        // A constant curve, so x depends on the fade alone and not on the time within the clip.
        var left = fixture.Player.AddState("Left", new AnimationClip("Left", 1f).SetCurve(AnimatedProperty.PositionX, AnimationCurve.Linear(0f, -5f, 1f, -5f)));
        fixture.Player.AddTransition("Swap", left, fadeDuration: 0.4f);
        fixture.Player.Evaluate(0.1f);

        fixture.Player.SetTrigger("Swap");
        // The step that takes the trigger also advances the fade: 0.1 of 0.4 s is a quarter, so x
        // is 5 − 0.25 × 10 = 2.5. The next step makes it a half, and x is 0.
        fixture.Player.Evaluate(0.1f);
        Assert.True(fixture.Player.BaseLayer.IsInTransition);
        Assert.Equal(2.5f, fixture.Position.X, 3); // a quarter of the way from 5 to −5
        fixture.Player.Evaluate(0.1f);
        Assert.Equal(0f, fixture.Position.X, 3);

        // Brings the fade to its full 0.4 s, after which only Left decides the pose.
        fixture.Player.Evaluate(0.2f);
        Assert.False(fixture.Player.BaseLayer.IsInTransition);
        Assert.Equal(-5f, fixture.Position.X, 3);
    }

    [Fact]
    public void CrossFadeRunsHeadlessFrameByFrame()
    {
        using var fixture = new AnimationFixture();
        fixture.Player.AddState("HoldX", AnimationFixture.HoldX());
        fixture.Player.AddState("Rise", AnimationFixture.Rise());
        // Lets HoldX set x to 5 before the fade starts from it.
        fixture.Host.RunFrames(2);

        fixture.Player.CrossFade("Rise", 0.5f);
        fixture.Host.RunSeconds(0.25f);
        Assert.Equal(2.5f, fixture.Position.X, 2); // only the old state keys x: half way back to rest

        fixture.Host.RunSeconds(0.5f);
        Assert.Equal(0f, fixture.Position.X, 3);
        // Rise has run for 0.25 + 0.5 s by now: its clock starts with the fade, not after it.
        Assert.Equal(0.75f, fixture.Position.Y, 2);
    }
}
