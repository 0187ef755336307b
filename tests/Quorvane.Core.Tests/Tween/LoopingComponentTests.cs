/*
 * Checks how looping tween components chain their runs: how many they start, where each one ends,
 * and what happens on disable, re-enable and delay. A component starts when its node becomes
 * active, so the node is kept inactive while its fields are set. Each run gets a new TweenCase,
 * and the tests detect a new run by watching that reference change.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Tween;

public class LoopingComponentTests
{
    private static ScaleTweenBehavior Scaler(LoopType loopType, int loopAmount, TweenTargetType type = TweenTargetType.To)
    {
        var node = new GameObject("looping");
        // Adding the component to an active node would start it with default settings before the
        // fields below are filled in.
        node.SetActive(false);
        var behavior = node.AddComponent<ScaleTweenBehavior>();
        behavior.duration = 0.1f;
        behavior.loopType = loopType;
        behavior.loopAmount = loopAmount;
        behavior.type = type;
        behavior.target = new Vector3(2f);
        return behavior;
    }

    /// <summary>The end value of each run the component started.</summary>
    private static List<float> RunEnds(TweenScene scene, ScaleTweenBehavior behavior, int frames)
    {
        var ends = new List<float>();
        TweenCase? watched = null;
        // Looks once before the first frame and once after the last, hence the extra pass that
        // does not advance the scene. A 0.1 s run spans several frames, so checking once a frame
        // misses none.
        for (var i = 0; i <= frames; i++)
        {
            if (!ReferenceEquals(watched, behavior.TweenCase))
            {
                watched = behavior.TweenCase;
                ends.Add(((TransformVector)watched!).resultValue.X);
            }
            if (i < frames) scene.Frames(1);
        }
        return ends;
    }

    /// <summary>
    /// The scale rests at 1 and the target is 2. Yoyo swaps the ends each run (2, 1, 2), Repeat
    /// goes to 2 again each time, and Increment adds the same step of 1 to every end (2, 3, 4).
    /// </summary>
    public static TheoryData<LoopType, int, float[]> Loops() => new()
    {
        { LoopType.Yoyo, 3, [2f, 1f, 2f] },
        { LoopType.Repeat, 2, [2f, 2f] },
        { LoopType.Increment, 3, [2f, 3f, 4f] },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void FiniteLoopsRunTheirCountAndStop(LoopType loopType, int loopAmount, float[] expectedEnds)
    {
        using var scene = new TweenScene();
        var behavior = Scaler(loopType, loopAmount);
        behavior.GameObject.SetActive(true);

        var ends = RunEnds(scene, behavior, 60);

        Assert.Equal(expectedEnds, ends.ToArray());
        Assert.Equal(expectedEnds[^1], behavior.Transform.LocalScale.X);
        // LoopId counts the runs started, so it equals the loop amount once the last one is done.
        Assert.Equal(loopAmount, behavior.LoopId);
        Assert.False(behavior.TweenCase.ExistsAndActive());
    }

    [Fact]
    public void EndlessLoopKeepsRunningUntilDisabledAndRestartsFromTheRestValue()
    {
        using var scene = new TweenScene();
        // A loop amount of 0 means endless. With From the tween starts at the target, so the scale
        // jumps to 2 on activation.
        var behavior = Scaler(LoopType.Yoyo, 0, TweenTargetType.From);
        behavior.GameObject.SetActive(true);
        Assert.Equal(new Vector3(2f), behavior.Transform.LocalScale);

        var ends = RunEnds(scene, behavior, 70);
        Assert.True(ends.Count >= 10);
        Assert.True(behavior.TweenCase.ExistsAndActive());

        // Kept in a local so that the check after disabling looks at this very run, whatever the
        // component's property then holds.
        var running = behavior.TweenCase;
        behavior.GameObject.SetActive(false);
        Assert.False(running.ExistsAndActive());

        behavior.GameObject.SetActive(true);
        // Re-enabling counts from the first run again. The scale of 2 shows that it starts from
        // the From target and not from wherever the interrupted run stopped.
        Assert.Equal(1, behavior.LoopId);
        Assert.Equal(new Vector3(2f), behavior.Transform.LocalScale);
    }

    [Fact]
    public void FirstRunWaitsForTheDelayAndLaterRunsDoNot()
    {
        using var scene = new TweenScene();
        var node = new GameObject("spinner");
        node.SetActive(false);
        var behavior = node.AddComponent<RotateTweenBehavior>();
        behavior.duration = 0.1f;
        behavior.delay = 0.2f;
        behavior.loopAmount = 2;
        behavior.target = new Vector3(0f, 90f, 0f);
        node.SetActive(true);

        var first = behavior.TweenCase!;
        Assert.Equal(0.2f, first.Delay);
        // A changed reference marks the start of the second run; 40 frames leave ample room for
        // the 0.2 s delay plus the 0.1 s run.
        scene.Host.RunUntil(() => !ReferenceEquals(first, behavior.TweenCase), 40);
        Assert.Equal(0f, behavior.TweenCase!.Delay);
        scene.Host.RunUntil(() => !behavior.TweenCase.ExistsAndActive(), 20);
        Assert.Equal(90f, node.Transform.EulerAngles.Y, 2);
    }
}
