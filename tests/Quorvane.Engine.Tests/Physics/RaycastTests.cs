/*
 * Checks ray queries against box, capsule, cylinder and mesh colliders: what is hit, in which
 * order, and with which distance, point and normal. Each test opens its own HeadlessHost before
 * creating objects, and leaving the test disposes it. No frames are run, so the queries must see
 * changes to transforms, layers and active state straight away. Tables describe shape cases as
 * rays with an expected distance, where NaN stands for a miss.
 */
using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Tests.Rendering.CameraTests;

namespace Quorvane.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Starts at z = -10 with a unit direction, so the distance to a hit is its z plus 10.
    /// </summary>
    private static readonly Ray alongZ = new(new Vector3(0f, 0f, -10f), Vector3.UnitZ);

    /// <summary>
    /// Makes a cube centred on the position, so its faces lie half a size away from it.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 position, float size = 1f)
    {
        var box = new GameObject(name).AddComponent<BoxCollider>();
        box.Size = new Vector3(size);
        box.Transform.Position = position;
        return box;
    }

    [Fact]
    public void FirstHitIsTheNearestWithItsPointNormalAndDistance()
    {
        using var host = new HeadlessHost();
        // The far box is created first, so returning colliders in creation order would fail the
        // test.
        var far = Box("Far", new Vector3(0f, 0f, 5f));
        var near = Box("Near", new Vector3(0f, 0f, 0f), size: 2f);

        Assert.True(Engine.Physics.Raycast(alongZ, out var hit));
        Assert.Same(near, hit.Collider);
        // The near box has its front face at z = -1, hence 9. The far one has its face at z = 4.5,
        // hence 14.5 below.
        Assert.Equal(9f, hit.Distance, 1e-4f);
        AssertNear(new Vector3(0f, 0f, -1f), hit.Point, 1e-4f);
        AssertNear(-Vector3.UnitZ, hit.Normal, 1e-4f);

        var all = Engine.Physics.RaycastAll(alongZ);
        Assert.Equal(new Collider[] { near, far }, all.Select(h => h.Collider));
        Assert.Equal(14.5f, all[1].Distance, 1e-4f);

        // A limit of 8.9 ends just short of the near face at 9, while 10 reaches it but not the
        // far box at 14.5.
        Assert.False(Engine.Physics.Raycast(alongZ, out _, maxDistance: 8.9f));
        Assert.Single(Engine.Physics.RaycastAll(alongZ, maxDistance: 10f));
    }

    [Fact]
    public void LayerMasksExcludeColliders()
    {
        using var host = new HeadlessHost();
        Layers.Define(8, "Tiles");
        var near = Box("Near", Vector3.Zero);
        var far = Box("Far", new Vector3(0f, 0f, 5f));
        // Set after the collider was added, so the query has to use the object's current layer.
        near.GameObject.Layer = 8;

        Engine.Physics.Raycast(alongZ, out var hit, layerMask: Layers.GetMask("Default"));
        Assert.Same(far, hit.Collider);
        Engine.Physics.Raycast(alongZ, out hit, layerMask: Layers.GetMask("Tiles"));
        Assert.Same(near, hit.Collider);

        // With no mask given, the "Ignore Raycast" layer is left out by default. A mask of 0
        // selects no layer, so that query can't hit anything.
        near.GameObject.Layer = Layers.NameToLayer("Ignore Raycast");
        Engine.Physics.Raycast(alongZ, out hit);
        Assert.Same(far, hit.Collider);
        Assert.False(Engine.Physics.Raycast(alongZ, out _, layerMask: 0));
    }

    public static TheoryData<string> Switches() => new() { "inactive", "disabled", "parent inactive", "destroyed" };

    [Theory]
    [MemberData(nameof(Switches))]
    public void SwitchedOffCollidersAreNotHit(string how)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        var near = Box("Near", Vector3.Zero);
        near.Transform.SetParent(parent.Transform);
        // Stands behind the near box: hitting it shows that the ray passes through the
        // switched-off collider, and that the query itself still works.
        var far = Box("Far", new Vector3(0f, 0f, 5f));
        switch (how)
        {
            case "inactive": near.GameObject.SetActive(false); break;
            case "disabled": near.Enabled = false; break;
            case "parent inactive": parent.SetActive(false); break;
            // Covers "destroyed". Outside a frame the destruction is immediate, so the query below
            // no longer finds the box.
            default: GameObject.Destroy(near.GameObject); break;
        }
        Engine.Physics.Raycast(alongZ, out var hit);
        Assert.Same(far, hit.Collider);
    }

    [Fact]
    public void AColliderSwitchedBackOnIsHitAgain()
    {
        using var host = new HeadlessHost();
        var box = Box("Box", Vector3.Zero);
        box.GameObject.SetActive(false);
        // The miss is checked first, so that the later hit can only come from switching the object
        // back on.
        Assert.False(Engine.Physics.Raycast(alongZ, out _));
        box.GameObject.SetActive(true);
        Assert.True(Engine.Physics.Raycast(alongZ, out _));
    }

    /// <summary>
    /// Scaled to width 4, the box reaches x = ±2 and is hit at x = 1.8; unscaled it reaches only
    /// ±0.5. Turned 90° about y, its length lies along z, so the front is at -2 and the distance 5
    /// - 2 = 3, while x = 0.8 passes beside it. Tilted by 30°, its top is met at 0.5 / cos 30° ≈
    /// 0.577, leaving about 4.423. A ray that starts inside reports no hit.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3, float> TransformedBoxes() => new()
    {
        // name, euler degrees, scale, ray origin, ray direction, expected distance (NaN: miss)
        { "scaled wide", Vector3.Zero, new Vector3(4f, 1f, 1f), new Vector3(1.8f, 0f, -5f), Vector3.UnitZ, 4.5f },
        { "unscaled misses there", Vector3.Zero, Vector3.One, new Vector3(1.8f, 0f, -5f), Vector3.UnitZ, float.NaN },
        { "turned long along z", new Vector3(0f, 90f, 0f), new Vector3(4f, 1f, 1f), new Vector3(0f, 0f, -5f), Vector3.UnitZ, 3f },
        { "turned thin across x", new Vector3(0f, 90f, 0f), new Vector3(4f, 1f, 1f), new Vector3(0.8f, 0f, -5f), Vector3.UnitZ, float.NaN },
        { "tilted top face", new Vector3(30f, 0f, 0f), Vector3.One, new Vector3(0f, 5f, 0f), -Vector3.UnitY, 5f - 0.5f / MathF.Cos(MathF.PI / 6f) },
        { "ray pointing away", Vector3.Zero, Vector3.One, new Vector3(0f, 0f, -5f), -Vector3.UnitZ, float.NaN },
        { "origin inside", Vector3.Zero, new Vector3(3f), new Vector3(0f, 0f, 0.5f), Vector3.UnitZ, float.NaN },
    };

    [Theory]
    [MemberData(nameof(TransformedBoxes))]
    public void BoxesFollowRotationAndScale(string name, Vector3 euler, Vector3 scale, Vector3 origin, Vector3 direction, float expected)
    {
        using var host = new HeadlessHost();
        var box = Box(name, Vector3.Zero);
        box.Transform.EulerAngles = euler;
        box.Transform.LocalScale = scale;
        var ray = new Ray(origin, direction);
        var found = Engine.Physics.Raycast(ray, out var hit);
        // The miss cases are verified here; the return that follows only skips comparisons that
        // need a hit.
        Assert.Equal(!float.IsNaN(expected), found);
        if (!found) return;
        Assert.Equal(expected, hit.Distance, 1e-4f);
        AssertNear(ray.GetPoint(expected), hit.Point, 1e-4f);
        // A box face's normal is one of its turned local axes, facing the ray.
        Assert.True(Vector3.Dot(hit.Normal, direction) < 0f);
        var faceAxes = new[] { box.Transform.Right, box.Transform.Up, box.Transform.Forward };
        // The inner absolute value accepts an axis pointing either way, since opposite faces share
        // one axis. A result near 1 means that the normal is parallel to it.
        Assert.Contains(faceAxes, axis => MathF.Abs(MathF.Abs(Vector3.Dot(axis, hit.Normal)) - 1f) < 1e-4f);
    }

    /// <summary>
    /// Height 2 includes the capsule's caps, whose centres sit at y = ±0.5. At y = 0.8 the ray is
    /// 0.3 above a centre and meets the cap at x = -√(0.25 - 0.09) = -0.4, so the distance is 4.6.
    /// The cylinder is still full width there, giving 4.5. At y = 1.01 both are missed. Doubling
    /// the y scale lifts the cylinder's top to 2, so the distance from 5 is 3.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> RoundShapes() => new()
    {
        // shape, ray origin, direction, expected distance (NaN: miss), expected normal
        { "capsule", new Vector3(-5f, 0f, 0f), Vector3.UnitX, 4.5f, -Vector3.UnitX },
        { "capsule", new Vector3(0f, 5f, 0f), -Vector3.UnitY, 4f, Vector3.UnitY },
        { "capsule", new Vector3(-5f, 0.8f, 0f), Vector3.UnitX, 4.6f, new Vector3(-0.4f, 0.3f, 0f) / 0.5f },
        { "capsule", new Vector3(-5f, 1.01f, 0f), Vector3.UnitX, float.NaN, default },
        { "cylinder", new Vector3(0f, 5f, 0.3f), -Vector3.UnitY, 4f, Vector3.UnitY },
        { "cylinder", new Vector3(-5f, 0.8f, 0f), Vector3.UnitX, 4.5f, -Vector3.UnitX },
        { "cylinder", new Vector3(0f, -5f, 0f), Vector3.UnitY, 4f, -Vector3.UnitY },
        { "cylinder", new Vector3(-5f, 1.01f, 0f), Vector3.UnitX, float.NaN, default },
        { "cylinder", new Vector3(0f, 0.5f, 0f), Vector3.UnitX, float.NaN, default },
        { "tall cylinder", new Vector3(0f, 5f, 0f), -Vector3.UnitY, 3f, Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(RoundShapes))]
    public void CapsulesAndCylindersAreHitOnTheirSurface(string shape, Vector3 origin, Vector3 direction, float expected, Vector3 normal)
    {
        using var host = new HeadlessHost();
        var owner = new GameObject(shape);
        if (shape == "capsule")
        {
            var capsule = owner.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.5f;
            capsule.Height = 2f;
        }
        else
        {
            var cylinder = owner.AddComponent<CylinderCollider>();
            cylinder.Radius = 0.5f;
            cylinder.Height = 2f;
            // The stretch goes through the transform and leaves Height at 2, so the collider
            // itself has to apply the scale.
            if (shape == "tall cylinder") owner.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        }
        var found = Engine.Physics.Raycast(new Ray(origin, direction), out var hit);
        Assert.Equal(!float.IsNaN(expected), found);
        if (!found) return;
        Assert.Equal(expected, hit.Distance, 1e-4f);
        AssertNear(normal, hit.Normal, 1e-4f);
    }

    [Fact]
    public void MeshColliderHitsTrianglesWithTheScaledFaceNormal()
    {
        using var host = new HeadlessHost();
        // One triangle in the plane x + z = 1; stretched twice along x it becomes x / 2 + z = 1.
        var triangle = new Mesh("Slope", [new Vector3(1f, -1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(-2f, 0f, 3f)],
            [Vector3.UnitX, Vector3.UnitX, Vector3.UnitX], [0, 1, 2]);
        var collider = new GameObject("Slope").AddComponent<MeshCollider>();
        collider.Mesh = triangle;
        // Applied after the mesh is assigned, so the query must combine the mesh with the current
        // scale.
        collider.Transform.LocalScale = new Vector3(2f, 1f, 1f);

        Assert.True(Engine.Physics.Raycast(new Ray(new Vector3(0f, 0f, -5f), Vector3.UnitZ), out var hit));
        // At x = 0 the plane gives z = 1, which is 6 away from the origin at z = -5.
        Assert.Equal(6f, hit.Distance, 1e-4f);
        AssertNear(new Vector3(0f, 0f, 1f), hit.Point, 1e-4f);
        // The plane x / 2 + z = 1 has the normal (0.5, 0, 1). Scaling the old normal (1, 0, 1)
        // like a position would give (2, 0, 1), which isn't perpendicular to the stretched face.
        // The sign is flipped to face the ray.
        AssertNear(-Vector3.Normalize(new Vector3(0.5f, 0f, 1f)), hit.Normal, 1e-4f);

        Assert.True(Engine.Physics.Raycast(new Ray(new Vector3(0f, 0f, 5f), -Vector3.UnitZ), out hit), "triangles are hit from behind as well");
        AssertNear(Vector3.Normalize(new Vector3(0.5f, 0f, 1f)), hit.Normal, 1e-4f);
        // At x = 0 the triangle has narrowed to y = ±2/3, so a ray at 0.9 passes above it.
        Assert.False(Engine.Physics.Raycast(new Ray(new Vector3(0f, 0.9f, -5f), Vector3.UnitZ), out _), "outside the triangle's edge");

        // A collider without a mesh stays in the scene, and the query must pass over it without
        // failing.
        collider.Mesh = null;
        Assert.False(Engine.Physics.Raycast(new Ray(new Vector3(0f, 0f, -5f), Vector3.UnitZ), out _));
    }
}
