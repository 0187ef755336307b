/*
 * Checks the components that replay a tween on their own object in yoyo, increment or repeat
 * fashion. A table row builds and configures one component on an inactive owner, and switching the
 * owner on starts the first run. The shared test cannot know the component's value type, so it
 * works through a probe and two readers that hide it behind floats. A second test covers switching
 * the owner off and on in the middle of a run.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Tween.UI;

public class UILoopingComponentTests
{
    /// <summary>Builds an inactive looping component at its rest value; returns it, a reader of the watched channel and a reader of a run's end on it.</summary>
    public delegate (TweenBehaviorProbe Probe, Func<float> Read, Func<TweenCase, float> RunEnd) Build(GameObject owner);

    /// <summary>What the test needs from any looping component, whatever its value type.</summary>
    public sealed record TweenBehaviorProbe(Func<TweenCase?> Case, Func<int> LoopId);

    /// <summary>
    /// The returned probe holds functions rather than values, because the behavior replaces its
    /// case with every loop and a copy taken here would go stale.
    /// </summary>
    private static TweenBehaviorProbe Probe<C, T>(TweenBehavior<C, T> behavior, float duration, LoopType loopType, int loopAmount, TweenTargetType type, T target) where C : class
    {
        behavior.duration = duration;
        behavior.loopType = loopType;
        behavior.loopAmount = loopAmount;
        behavior.type = type;
        behavior.target = target;
        return new TweenBehaviorProbe(() => behavior.TweenCase, () => behavior.LoopId);
    }

    /// <summary>
    /// Yoyo swaps its ends, giving 100, 0, 100. Increment adds the first run's difference again
    /// each time, so 0.1 to 0.2 goes on to 0.3 and 0.4. With From, the target is the start and the
    /// rest value the end, so the fade shows 0 at first and both runs end on 1.
    /// </summary>
    public static TheoryData<string, Build, int, float, float[]> Loops() => new()
    {
        {
            "anchored position, yoyo",
            o =>
            {
                var b = o.AddComponent<AnchoredPositionTweenBehavior>();
                return (Probe(b, 0.1f, LoopType.Yoyo, 3, TweenTargetType.To, new Vector3(0, 100, 0)), () => o.Rect().AnchoredPosition.Y, c => ((RectAnchoredPosition3D)c).resultValue.Y);
            },
            3, 0, [100, 0, 100]
        },
        {
            "colour, increment",
            o =>
            {
                var image = o.AddComponent<Image>();
                image.Color = new Color(0.1f, 0.1f, 0.1f);
                var b = o.AddComponent<ColorTweenBehavior>();
                return (Probe(b, 0.1f, LoopType.Increment, 3, TweenTargetType.To, new Color(0.2f, 0.2f, 0.2f)), () => image.Color.R, c => ((GraphicColor)c).resultValue.R);
            },
            3, 0.1f, [0.2f, 0.3f, 0.4f]
        },
        {
            "fade from, repeat",
            o =>
            {
                var group = o.AddComponent<CanvasGroup>();
                var b = o.AddComponent<FadeTweenBehavior>();
                return (Probe(b, 0.1f, LoopType.Repeat, 2, TweenTargetType.From, 0f), () => group.Alpha, c => ((CanvasGroupFade)c).resultValue);
            },
            2, 0, [1, 1]
        },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void LoopsRunTheirCountAndStopOnTheLastEnd(string what, Build build, int loopAmount, float firstStart, float[] runEnds)
    {
        using var stage = new UIStage();
        var owner = UIStage.Box(what, stage.Canvas.Transform, 0, 0, 10, 10);
        // The owner stays off while the component is added and its fields are set, so the first
        // run sees the finished settings.
        owner.SetActive(false);
        var (probe, read, runEnd) = build(owner);
        owner.SetActive(true);
        // No frame has run yet, so the start value must be applied by the switch-on itself.
        Assert.Equal(firstStart, read(), 4);

        var ends = new List<float>();
        TweenCase? watched = null;
        for (var i = 0; i < 60; i++)
        {
            // Each loop brings a new case, so a changed reference marks a new run. Looking before
            // each frame catches the first run too. Sixty frames far outlast three runs of 0.1 s,
            // so a surplus loop would add an entry and fail the count.
            if (!ReferenceEquals(watched, probe.Case()))
            {
                watched = probe.Case();
                if (watched != null) ends.Add(runEnd(watched));
            }
            stage.Frames(1);
        }

        Assert.Equal(runEnds.Length, ends.Count);
        for (var i = 0; i < runEnds.Length; i++) Assert.Equal(runEnds[i], ends[i], 4);
        Assert.Equal(runEnds[^1], read(), 4);
        Assert.Equal(loopAmount, probe.LoopId());
        Assert.False(probe.Case().ExistsAndActive());
    }

    [Fact]
    public void DisablingStopsTheRunAndEnablingRestartsFromTheRestValue()
    {
        using var stage = new UIStage();
        var owner = UIStage.Box("mover", stage.Canvas.Transform, 0, 0, 10, 10);
        owner.SetActive(false);
        var behavior = owner.AddComponent<AnchoredPositionTweenBehavior>();
        behavior.duration = 0.5f;
        behavior.target = new Vector3(200, 0, 0);
        owner.SetActive(true);
        stage.Frames(10);

        // Kept before the switch-off, so the check below asks about the interrupted case itself,
        // whatever the behavior holds afterwards.
        var running = behavior.TweenCase;
        owner.SetActive(false);
        var stoppedAt = owner.Rect().AnchoredPosition;
        stage.Frames(30);

        Assert.False(running.ExistsAndActive());
        Assert.Equal(stoppedAt, owner.Rect().AnchoredPosition);
        owner.SetActive(true);
        // Switching off leaves the object where it stood; switching on puts it back to its rest
        // position before any frame and counts the loops from 1 again.
        Assert.Equal(Vector2.Zero, owner.Rect().AnchoredPosition);
        Assert.Equal(1, behavior.LoopId);
    }
}
