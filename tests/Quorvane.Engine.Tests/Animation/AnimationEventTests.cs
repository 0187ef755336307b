/*
 * Checks when clip events fire and whom they reach. Callback events are recorded by name in the
 * fixture's Fired list, while named events go to receiver components on the animated object. Most
 * tests step the player directly with Evaluate to choose exactly which event times a step crosses;
 * the others let the host run frames.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Animation;

public sealed class AnimationEventTests
{
    private sealed class Receiver : Component, IAnimationEventReceiver
    {
        public List<string> Heard { get; } = new();

        public void OnAnimationEvent(AnimationEvent animationEvent) => Heard.Add(animationEvent.FunctionName!);
    }

    /// <summary>
    /// In the fourth row three steps reach 1.2 s, so the last one crosses both the end at 1 and the
    /// next loop's start. In the fifth, 2.6 s covers two full loops and the "start" and "mid" of a
    /// third: eight events.
    /// </summary>
    public static TheoryData<bool, float[], string[]> Steps => new()
    {
        // loop, steps, events fired in order (clip of 1 s with events "start" at 0, "mid" at 0.5, "end" at 1)
        { false, [0.25f, 0.25f, 0.25f], ["start", "mid"] },
        { false, [0.5f, 0.5f, 0.5f], ["start", "mid", "end"] },
        { false, [5f], ["start", "mid", "end"] },
        { true, [0.4f, 0.4f, 0.4f], ["start", "mid", "end", "start"] },
        { true, [2.6f], ["start", "mid", "end", "start", "mid", "end", "start", "mid"] },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void EventsFireOncePerCrossingEvenWhenOneStepCrossesSeveral(bool loop, float[] steps, string[] expected)
    {
        using var fixture = new AnimationFixture();
        // The events are added last first, so the expected order also proves that they fire by
        // time and not by order of adding.
        var clip = new AnimationClip("Clip", 1f, loop)
            .AddEvent(1f, fixture.Record("end"))
            .AddEvent(0.5f, fixture.Record("mid"))
            .AddEvent(0f, fixture.Record("start"));
        fixture.Player.AddState("Clip", clip);

        foreach (var step in steps) fixture.Player.Evaluate(step);

        Assert.Equal(expected, fixture.Fired);
    }

    [Fact]
    public void FrameStepsOnTheHostFireEachEventOnce()
    {
        using var fixture = new AnimationFixture();
        var clip = new AnimationClip("Loop", 0.1f, loop: true).AddEvent(0.05f, fixture.Record("tick"));
        fixture.Player.AddState("Loop", clip);

        fixture.Host.RunSeconds(1f);

        // Ten loops of 0.1 s fit in one second, and each passes 0.05 once.
        Assert.Equal(10, fixture.Fired.Count);
    }

    [Fact]
    public void CallbackThatSwitchesStateStopsTheRestOfTheStep()
    {
        using var fixture = new AnimationFixture();
        // The 0.8 s step spans both events, but the first one leaves the state, so "late" must not
        // fire.
        var clip = new AnimationClip("Clip", 1f)
            .AddEvent(0.2f, player => { fixture.Fired.Add("switch"); player.Play("Other"); })
            .AddEvent(0.6f, fixture.Record("late"));
        fixture.Player.AddState("Clip", clip);
        fixture.Player.AddState("Other", new AnimationClip("Other", 1f).AddEvent(0f, fixture.Record("other-start")));

        fixture.Player.Evaluate(0.8f);
        fixture.Player.Evaluate(0.1f);

        Assert.Equal(["switch", "other-start"], fixture.Fired);
        Assert.Equal("Other", fixture.Player.CurrentState?.Name);
    }

    [Fact]
    public void ReplayingAStateFiresItsEventsAgain()
    {
        using var fixture = new AnimationFixture();
        fixture.Player.AddState("Move", new AnimationClip("Move", 0.5f).AddEvent(0.25f, fixture.Record("step")));

        fixture.Player.Evaluate(0.4f);
        // Playing the current state again takes it back to 0, so the next step crosses 0.25 a
        // second time. Without the restart it would go on from 0.4 and never meet the event.
        fixture.Player.Play("Move");
        fixture.Player.Evaluate(0.4f);

        Assert.Equal(["step", "step"], fixture.Fired);
    }

    [Fact]
    public void NamedEventsReachEveryReceiverOnTheObject()
    {
        using var fixture = new AnimationFixture();
        var first = fixture.Model.AddComponent<Receiver>();
        var second = fixture.Model.AddComponent<Receiver>();
        fixture.Player.AddState("Hit", new AnimationClip("Hit", 0.5f).AddEvent(0.3f, "OnImpact"));

        fixture.Host.RunSeconds(0.5f);

        Assert.Equal(["OnImpact"], first.Heard);
        Assert.Equal(["OnImpact"], second.Heard);
    }

    [Fact]
    public void NamedEventWithoutReceiverWarnsOnce()
    {
        using var fixture = new AnimationFixture();
        fixture.Player.AddState("Loop", new AnimationClip("Loop", 0.2f, loop: true).AddEvent(0.1f, "OnStep"));

        fixture.Host.RunSeconds(1f);

        // The event comes round five times in the second, at 0.1, 0.3, 0.5, 0.7 and 0.9, yet
        // leaves a single log entry.
        Assert.Single(fixture.Host.Logs.Entries, e => e.Message.Contains("'OnStep'"));
    }
}
