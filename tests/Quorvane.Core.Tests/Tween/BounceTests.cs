/*
 * Runs both bounce types on a scene node, frame by frame, and reads the scale they set. A bounce
 * needs Init with its node before Bounce is called; progress then comes from the frames the scene
 * plays.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Tween;

public class BounceTests
{
    // Squash to 0.5 halfway, back to 1 at the end.
    private static AnimationCurve Dip() => new(new Keyframe(0f, 1f), new Keyframe(0.5f, 0.5f), new Keyframe(1f, 1f));

    [Fact]
    public void SimpleBounceFollowsTheCurvesAndCallsBack()
    {
        using var scene = new TweenScene();
        var node = TweenScene.Node().Transform;
        var bounce = new SimpleBounce { bounceDuration = 0.2f, bounceScaleX = Dip(), bounceScaleY = AnimationCurve.Linear(0f, 2f, 1f, 1f) };
        bounce.Init(node);
        var done = false;

        bounce.Bounce(() => done = true);
        // The start of the curves is applied by the call itself, before a frame runs: X begins at
        // 1 and Y at 2.
        Assert.Equal(new Vector3(1f, 2f, 1f), node.LocalScale);
        // Six frames should reach the middle of the bounce, where the dip is at its lowest.
        scene.Frames(6);
        Assert.Equal(0.5f, node.LocalScale.X, 2);
        scene.Host.RunUntil(() => done, 20);
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    [Fact]
    public void JuicyBounceDeepensWhenRetriggeredAndSettlesAfterwards()
    {
        using var scene = new TweenScene();
        var node = TweenScene.Node().Transform;
        var bounce = new JuicyBounce { bounceDuration = 0.2f, bounceScaleX = Dip(), bounceScaleY = Dip(), bounceScaleZ = Dip(), maxBounceDepth = 1.08f };
        bounce.Init(node);

        bounce.Bounce();
        scene.Frames(3);
        // Both readings are taken before the second call, so the next frame can be compared with
        // them.
        var shown = bounce.BounceValue;
        var before = node.LocalScale.X;
        bounce.Bounce();
        Assert.Equal(1.05f, bounce.BounceDepth, 5);
        scene.Frames(1);
        // Carries on down the dip from the point it had reached instead of starting again from rest.
        Assert.True(node.LocalScale.X < before, $"{before} -> {node.LocalScale.X}");
        Assert.True(bounce.BounceValue > shown);

        bounce.Bounce();
        bounce.Bounce();
        // The second call raised the depth to 1.05; two more would pass 1.08, where maxBounceDepth
        // holds it.
        Assert.Equal(1.08f, bounce.BounceDepth, 5);

        scene.Host.RunUntil(() => !bounce.BounceCase.ExistsAndActive(), 30);
        // Once the bounce ends, progress and depth return to rest, so a later bounce does not
        // inherit the extra depth.
        Assert.Equal(0f, bounce.BounceValue);
        Assert.Equal(1f, bounce.BounceDepth);
        Assert.Equal(Vector3.One, node.LocalScale);
    }
}
