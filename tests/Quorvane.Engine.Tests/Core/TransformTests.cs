/*
 * Checks the transform hierarchy and the Euler conversions in MathX. Tests set local or world
 * values on small parent and child trees and compare the resulting world positions, parent links
 * and sibling order. No frames are run, so changes must be visible as soon as a property is read.
 * The host is created before each test's objects and disposed after them.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Compares by distance, since rotations through sine and cosine leave small rounding errors
    /// that exact equality would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPositionComposesParentRotationScaleAndTranslation()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = MathX.FromEuler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // +Z turned 90° about Y points along +X, doubled by the scale.
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);

        // Only the parent moves. The child's rotated and scaled offset stays (2, 0, 0), so its
        // world position becomes (2, 5, 0).
        parent.Transform.LocalPosition = new Vector3(0, 5, 0);
        AssertNear(new Vector3(2, 5, 0), child.Transform.Position);
    }

    [Fact]
    public void ReparentingKeepsWorldPoseWhenAsked()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(3, 4, 5);
        parent.Transform.Rotation = MathX.FromEuler(0, 45, 0);
        var child = new GameObject("child");
        child.Transform.Position = new Vector3(1, 1, 1);

        // Without the second argument the world position is kept, so the local one has to be
        // recalculated against the moved and turned parent.
        child.Transform.SetParent(parent.Transform);

        AssertNear(new Vector3(1, 1, 1), child.Transform.Position);
        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.DoesNotContain(child, SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public void CannotParentUnderOwnDescendant()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.Transform.SetParent(a.Transform);
        // The link would close a loop, with a and b each an ancestor of the other.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void SiblingIndexReordersChildren()
    {
        var parent = new GameObject("parent");
        var names = new[] { "a", "b", "c" };
        foreach (var name in names) new GameObject(name).Transform.SetParent(parent.Transform);
        // Moving c to index 0 shifts the others up without changing their order: a,b,c becomes
        // c,a,b. Sending it last restores index 2.
        parent.Transform.Find("c")!.SetSiblingIndex(0);
        Assert.Equal("c,a,b", string.Join(",", Enumerable.Range(0, 3).Select(i => parent.Transform.GetChild(i).GameObject.Name)));
        parent.Transform.Find("c")!.SetAsLastSibling();
        Assert.Equal(2, parent.Transform.Find("c")!.SiblingIndex);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(0, 270, 0)]
    [InlineData(10, 200, 350)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var back = MathX.ToEuler(MathX.FromEuler(x, y, z));
        var again = MathX.FromEuler(back);
        var original = MathX.FromEuler(x, y, z);
        // Rotations are compared instead of angles, because different Euler triples can describe
        // the same one. The absolute value is needed as q and -q are the same rotation; a dot
        // product above 0.99999 allows about half a degree of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(original, again)) > 0.99999f, $"{x},{y},{z} -> {back}");
    }
}
