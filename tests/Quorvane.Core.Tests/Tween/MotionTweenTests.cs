/*
 * Checks the tweens that drive one transform along a computed path: two-stage scales, Bezier
 * moves, following, turning, shaking and constant rotation. Each test opens a TweenScene, starts
 * the tween on a fresh node and steps frames of 1/60 s, either a fixed count to sample a midpoint
 * or until the tween goes inactive. The end pose is then compared, often exactly, since easing may
 * overshoot on the way but must not shift the goal.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Tween;

public class MotionTweenTests
{
    /// <summary>
    /// One case holds both stages: six frames are 0.1 s and reach 1.2, and six more are half of the
    /// 0.2 s return, so the scale stands at 1.1.
    /// </summary>
    [Fact]
    public void PushScaleReachesTheFirstScaleAtTheFirstTimeAndEndsOnTheSecond()
    {
        using var scene = new TweenScene();
        var node = TweenScene.Node().Transform;
        var tween = node.DOPushScale(1.2f, 1f, 0.1f, 0.2f);
        Assert.Equal(0.3f, tween.Duration, 6);

        scene.Frames(6);
        Assert.Equal(1.2f, node.LocalScale.X, 4);
        scene.Frames(6);
        Assert.Equal(1.1f, node.LocalScale.Y, 4);
        scene.Host.RunUntil(() => !tween.IsActive, 20);
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    /// <summary>
    /// The 1 s duration covers the whole trip, so the rise takes 0.5 s and samples at 0.25, 0.5 and
    /// 0.75 s read 1.5, 2 and 1.5.
    /// </summary>
    [Fact]
    public void PingPongScaleRisesToTheMaximumAndReturns()
    {
        using var scene = new TweenScene();
        var node = TweenScene.Node().Transform;
        var tween = node.DOPingPongScale(1f, 2f, 1f, Ease.Type.Linear, Ease.Type.Linear);
        var seen = new List<float>();

        for (var quarter = 0; quarter < 3; quarter++)
        {
            scene.Frames(15);
            seen.Add(node.LocalScale.X);
        }
        scene.Host.RunUntil(() => !tween.IsActive, 30);

        Assert.Equal(1.5f, seen[0], 3);
        Assert.Equal(2f, seen[1], 3);
        Assert.Equal(1.5f, seen[2], 3);
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    [Fact]
    public void CurvedMovesHoldOvershootingEasingsInsideThePath()
    {
        using var scene = new TweenScene();
        var quadratic = TweenScene.Node("quadratic").Transform;
        var cubic = TweenScene.Node("cubic").Transform;
        var end = new Vector3(10f, 0f, 0f);
        quadratic.DOBezierMove(end, new Vector3(5f, 4f, 0f), 0.5f).SetEasing(Ease.Type.BackOut);
        var tween = cubic.DOBezierMove(end, new Vector3(0f, 4f, 0f), new Vector3(10f, 4f, 0f), 0.5f).SetEasing(Ease.Type.ElasticOut);
        var maxX = 0f;

        // Only the cubic case ends the loop; the quadratic one started earlier with the same 0.5
        // s, so it has finished by then too.
        while (tween.IsActive)
        {
            scene.Frames(1);
            maxX = MathF.Max(maxX, MathF.Max(quadratic.Position.X, cubic.Position.X));
        }

        Assert.True(maxX <= 10f + 1e-4f, $"passed the end: {maxX}");
        Assert.Equal(end, quadratic.Position);
        Assert.Equal(end, cubic.Position);
    }

    /// <summary>
    /// Offsets are taken from the chord's midpoint: (0, 0, 5) plus 2 up, 3 sideways and 1 along
    /// gives (3, 2, 6). Equal ends give the chord no direction, so the 5 along it adds nothing and
    /// the height alone remains.
    /// </summary>
    [Fact]
    public void OffsetControlPointLiesAboveAndBesideTheChord()
    {
        var start = Vector3.Zero;
        var end = new Vector3(0f, 0f, 10f);
        var control = BezierPath.OffsetControlPoint(start, end, 2f, 3f, 1f);
        Assert.True(Vector3.Distance(new Vector3(3f, 2f, 6f), control) < 1e-4f, control.ToString());
        Assert.Equal(new Vector3(0f, 2f, 0f), BezierPath.OffsetControlPoint(start, start, 2f, 0f, 5f));
    }

    [Fact]
    public void BezierFollowEndsOnTheMovingTarget()
    {
        using var scene = new TweenScene();
        var node = TweenScene.Node().Transform;
        var target = TweenScene.Node("target").Transform;
        target.Position = new Vector3(4f, 0f, 0f);
        // The target travels for as long as the follow lasts, so a path aimed at its first
        // position would end 8 units off.
        target.DOMove(new Vector3(4f, 0f, 8f), 0.3f);
        var tween = node.DOBezierFollow(target, 2f, 0f, 0f, 0.3f);

        scene.Host.RunUntil(() => !tween.IsActive, 30);

        Assert.Equal(target.Position, node.Position);
    }

    /// <summary>
    /// The gap is 5 units and the run 1 s. Speed 10 closes it in about half of that, speed 0 never
    /// gets within 0.1, and a minimum of 6 is met from the start, where ending still puts the node
    /// on the target.
    /// </summary>
    public static TheoryData<float, float, bool> FollowCases() => new()
    {
        { 10f, 0.1f, true },
        { 0f, 0.1f, false },
        { 0f, 6f, true },
    };

    [Theory]
    [MemberData(nameof(FollowCases))]
    public void FollowEndsOnlyWithinTheMinimumDistance(float speed, float minimumDistance, bool ends)
    {
        using var scene = new TweenScene();
        var node = TweenScene.Node().Transform;
        var target = TweenScene.Node("target").Transform;
        target.Position = new Vector3(5f, 0f, 0f);
        var tween = node.DoFollow(target, speed, minimumDistance, 0f);

        scene.Host.RunSeconds(1f);

        Assert.Equal(ends, !tween.IsActive);
        if (ends) Assert.Equal(target.Position, node.Position);
    }

    [Fact]
    public void LookAtTurnsToFaceThePoint()
    {
        using var scene = new TweenScene();
        var node = TweenScene.Node().Transform;
        var point = new Vector3(5f, 0f, 0f);
        var tween = node.DOLookAt(point, 0.3f).SetEasing(Ease.Type.BackOut);

        scene.Host.RunUntil(() => !tween.IsActive, 30);

        Assert.True(Vector3.Distance(Vector3.UnitX, node.Forward) < 1e-4f, node.Forward.ToString());
    }

    [Theory]
    [InlineData(LookAtType.Right, 90f)]
    [InlineData(LookAtType.Up, 0f)]
    public void LookAt2DTurnsAboutZ(LookAtType type, float expectedZ)
    {
        using var scene = new TweenScene();
        var node = TweenScene.Node().Transform;
        var tween = node.DOLookAt2D(new Vector3(0f, 3f, 0f), type, 0.2f);

        scene.Host.RunUntil(() => !tween.IsActive, 30);

        Assert.Equal(expectedZ, node.EulerAngles.Z, 3);
    }

    [Fact]
    public void ShakeJittersWithinTheMagnitudeAndEndsOnTheStart()
    {
        using var scene = new TweenScene();
        var node = TweenScene.Node().Transform;
        var start = new Vector3(1f, 2f, 3f);
        node.Position = start;
        var tween = node.DOShake(0.5f, 0.3f);
        var moved = false;

        // The bound holds on every frame, the completing one included, and a node that never
        // strays past 0.01 fails too.
        while (!tween.IsCompleted)
        {
            scene.Frames(1);
            var offset = Vector3.Distance(start, node.Position);
            Assert.True(offset <= 0.5f + 1e-4f);
            moved |= offset > 0.01f;
        }
        scene.Frames(1);

        Assert.True(moved);
        Assert.Equal(start, node.Position);
    }

    [Fact]
    public void ConstantRotationUsesGameTimeEvenWhenUnscaled()
    {
        using var scene = new TweenScene();
        var node = TweenScene.Node().Transform;
        // 90 degrees a second for 30 frames gives 45, and with game time stopped the angle must
        // stay there despite the unscaled flag.
        node.DORotateConstant(new Vector3(0f, 90f, 0f), 10f, unscaledTime: true);

        scene.Frames(30);
        Assert.Equal(45f, node.EulerAngles.Y, 1);

        Time.TimeScale = 0f;
        scene.Frames(30);
        Assert.Equal(45f, node.EulerAngles.Y, 1);
    }
}
