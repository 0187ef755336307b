/*
 * Checks the plain move, rotate and scale tweens of a transform, both their end values and how
 * they blend on the way. A table of entry points runs through one shared test, while separate
 * tests cover overshoot, Euler angles against quaternions, axes driven side by side, and an object
 * switched off mid-run. Each starts its case inside a TweenScene and steps frames, because a case
 * only writes to the transform when the scheduler ticks it.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Tween;

public class TransformTweenTests
{
    [Fact]
    public void BackOutScaleOvershootsThenEndsExactlyOnOne()
    {
        using var scene = new TweenScene();
        var node = TweenScene.Node().Transform;
        node.LocalScale = Vector3.Zero;
        var peak = 0f;
        node.DOScale(1f, 0.5f).SetEasing(Ease.Type.BackOut);

        // Forty frames are 0.67 s, longer than the 0.5 s tween, so the loop sees the peak as well
        // as the settled end.
        for (var i = 0; i < 40; i++)
        {
            scene.Frames(1);
            peak = MathF.Max(peak, node.LocalScale.X);
        }

        Assert.True(peak > 1.05f, $"peak {peak}");
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    [Fact]
    public void EulerRotationBlendsComponentwiseWithoutWrapping()
    {
        using var scene = new TweenScene();
        var node = TweenScene.Node().Transform;
        node.EulerAngles = new Vector3(0f, 350f, 0f);
        var tween = node.DORotate(new Vector3(0f, 10f, 0f), 1f);

        // Eased evenly, a frame turns the node by 340 / 60, about 5.7 degrees, so the check to the
        // whole degree needs the stop to land on the half.
        scene.Host.RunUntil(() => tween.State >= 0.5f);

        // Halfway from 350 to 10 the long way round is 180, not 0.
        Assert.Equal(180f, node.EulerAngles.Y, 0);
        scene.Host.RunUntil(() => !tween.IsActive);
        Assert.Equal(10f, node.EulerAngles.Y, 2);
    }

    /// <summary>
    /// Three cases of different lengths overlap on one node. If any wrote a whole vector it would
    /// undo the others' axes. The node has no parent, so its local Z is also its world Z.
    /// </summary>
    [Fact]
    public void SingleCoordinateMovesLeaveTheOtherCoordinatesToOtherCases()
    {
        using var scene = new TweenScene();
        var node = TweenScene.Node().Transform;
        node.DOMoveX(4f, 0.2f);
        node.DOMoveY(-2f, 0.3f);
        node.DOLocalMoveZ(1f, 0.1f);

        scene.Host.RunSeconds(0.5f);

        Assert.Equal(new Vector3(4f, -2f, 1f), node.Position);
    }

    /// <summary>
    /// Each row gives a name, a starter, a reader and the expected end. A row that starts several
    /// cases returns the last one, as the test waits for that case alone; the earlier ones have
    /// equal durations and are ticked before it.
    /// </summary>
    public static TheoryData<string, Func<Transform, TweenCase>, Func<Transform, Vector3>, Vector3> VectorEntryPoints() => new()
    {
        { "move", t => t.DOMove(new Vector3(1, 2, 3), 0.1f), t => t.Position, new Vector3(1, 2, 3) },
        { "move to node", t => t.DOMove(new GameObject("goal").Transform.Also(g => g.Position = new Vector3(5, 0, 0)), 0.1f), t => t.Position, new Vector3(5, 0, 0) },
        { "move xz", t => t.DOMoveXZ(2f, 3f, 0.1f), t => t.Position, new Vector3(2, 0, 3) },
        { "local move", t => t.DOLocalMove(new Vector3(1, 1, 1), 0.1f), t => t.LocalPosition, new Vector3(1, 1, 1) },
        { "scale axes", t => { t.DOScaleX(2f, 0.1f); t.DOScaleZ(3f, 0.1f); return t.DOScaleY(0.5f, 0.1f); }, t => t.LocalScale, new Vector3(2, 0.5f, 3) },
        { "local euler", t => t.DOLocalRotate(new Vector3(0, 90, 0), 0.1f), t => t.LocalEulerAngles, new Vector3(0, 90, 0) },
        { "rotation", t => t.DORotate(MathX.FromEuler(0, 0, 90), 0.1f), t => t.EulerAngles, new Vector3(0, 0, 90) },
        { "local rotation", t => t.DOLocalRotate(MathX.FromEuler(90, 0, 0), 0.1f), t => t.LocalEulerAngles, new Vector3(90, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(VectorEntryPoints))]
    public void EntryPointsReachTheirEndValue(string what, Func<Transform, TweenCase> start, Func<Transform, Vector3> read, Vector3 expected)
    {
        using var scene = new TweenScene();
        var node = new GameObject(what).Transform;
        // The parent sits unrotated at the origin, so rows that read world values and rows that
        // read local ones can share this setup.
        node.SetParent(new GameObject("parent").Transform.Also(p => p.Position = Vector3.Zero));
        var tween = start(node);

        scene.Host.RunUntil(() => !tween.IsActive, 30, what);

        var actual = read(node);
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{what}: {actual}");
    }

    [Fact]
    public void QuaternionBlendIsNormalisedAndUnclamped()
    {
        using var scene = new TweenScene();
        var node = TweenScene.Node().Transform;
        var tween = node.DORotate(MathX.FromEuler(0, 90, 0), 1f).SetEasing(Ease.Type.BackOut);

        // By 0.3 of the time the eased value must already be above 1, as a clamped blend could not
        // turn past 90 degrees. Extrapolating also stretches a quaternion, so the length check
        // shows that it is brought back to 1.
        scene.Host.RunUntil(() => tween.State >= 0.3f);

        Assert.Equal(1f, node.Rotation.Length(), 4);
        Assert.True(node.EulerAngles.Y > 90f, $"y {node.EulerAngles.Y}");
    }

    [Fact]
    public void LocalEulerRotationStopsWhenItsObjectIsSwitchedOff()
    {
        using var scene = new TweenScene();
        var node = TweenScene.Node();
        var completed = false;
        node.Transform.DOLocalRotate(new Vector3(0, 90, 0), 0.5f).OnComplete(() => completed = true);

        // Two frames are far short of 0.5 s, and the forty after the switch-off would be enough to
        // complete.
        scene.Frames(2);
        node.SetActive(false);
        scene.Frames(40);

        Assert.False(completed);
    }
}

internal static class TransformTestExtensions
{
    /// <summary>
    /// Hands back the same transform after the change, so a test table can set up an object inside
    /// an expression.
    /// </summary>
    public static Transform Also(this Transform transform, Action<Transform> change)
    {
        change(transform);
        return transform;
    }
}
