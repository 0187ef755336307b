/*
 * Checks what RenderQueue.Collect gathers from the live scene into a RenderList: which objects are
 * taken, how they group by mesh and material, and in what order the batches stand. The tests build
 * renderers through one helper, collect with a camera or with null, and read the batches and their
 * instances. Several collect repeatedly into the same list, since each call must replace the
 * earlier contents, and the last test measures that doing so allocates nothing.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Rendering;

public class RenderQueueTests
{
    private static readonly Color[] tileColours = [new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f), new(1f, 1f, 0f)];

    /// <summary>
    /// It assigns SharedMaterial because reading Material would give the renderer its own instance
    /// and split the batches. The parent is set without keeping the world position, so local
    /// positions count from the parent.
    /// </summary>
    private static MeshRenderer Renderer(string name, Mesh mesh, Material material, Transform? parent = null)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        if (parent != null) renderer.Transform.SetParent(parent, worldPositionStays: false);
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    [Fact]
    public void ABoardOfAHundredCellsGroupsIntoOneBatchPerMeshAndMaterial()
    {
        using var host = new HeadlessHost();
        var platformMaterial = new Material("Platform", new Color(0.9f, 0.9f, 0.9f));
        var arrowMaterial = new Material("Arrow", Color.White);
        var tileMaterials = tileColours.Select((c, i) => new Material($"Tile {i}", c)).ToArray();
        // Platforms and tiles share this one mesh, so only their materials keep them in separate
        // batches.
        var hex = MeshFactory.HexPrism();
        var arrow = MeshFactory.Arrow();
        var flashed = new List<MeshRenderer>();
        for (var i = 0; i < 100; i++)
        {
            var platform = Renderer($"Platform {i}", hex, platformMaterial);
            platform.Transform.Position = new Vector3(0.75f * (i % 10), -0.25f, 0.866f * (i / 10));
            var tile = Renderer($"Tile {i}", hex, tileMaterials[i % 4], platform.Transform);
            tile.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
            Renderer($"Arrow {i}", arrow, arrowMaterial, tile.Transform).Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
            if (i % 7 == 0)
            {
                // A property block changes the colour of one renderer without a new material, so
                // the flashed platform must stay in the common batch.
                platform.GetOrCreatePropertyBlock().Color = tileColours[1];
                flashed.Add(platform);
            }
        }

        var list = new RenderList();
        RenderQueue.Collect(null, list);

        Assert.Equal(300, list.InstanceCount);
        // One batch for the platforms, four for the tile materials and one for the arrows make
        // six, holding 100 instances of each kind of object.
        Assert.Equal(6, list.Batches.Count);
        var platforms = Assert.Single(list.Batches, b => b.Material == platformMaterial);
        Assert.Same(hex, platforms.Mesh);
        Assert.Equal(100, platforms.Count);
        var flashedCount = 0;
        foreach (var instance in platforms.Instances)
            if (instance.Color == tileColours[1]) flashedCount++;
        Assert.Equal(flashed.Count, flashedCount);
        // The flash colour must reach the instances only, not the material they share.
        Assert.Equal(new Color(0.9f, 0.9f, 0.9f), platformMaterial.Color);

        var arrows = Assert.Single(list.Batches, b => b.Mesh == arrow);
        var lastArrow = arrows.Instances[^1].World.Translation;
        // The last arrow belongs to i = 99, column 9 and row 9. Its height adds up through its
        // parents: -0.25 + 0.25 + 0.2 = 0.2.
        CameraTests.AssertNear(new Vector3(0.75f * 9, -0.25f + 0.45f, 0.866f * 9), lastArrow, 1e-4f);
    }

    public static TheoryData<string> HiddenWays() => new() { "inactive", "disabled", "hidden parent", "no mesh", "culled layer" };

    [Theory]
    [MemberData(nameof(HiddenWays))]
    public void OnlyDrawnObjectsAreCollected(string how)
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // The mask lets through each layer but number 9, which only the "culled layer" case uses.
        camera.CullingMask = ~(1 << 9);
        var material = new Material("M", Color.White);
        var root = new GameObject("Root");
        // This renderer stays visible in each case, so an empty list cannot pass for correct
        // hiding.
        var shown = Renderer("Shown", MeshFactory.Cube(), material);
        var subject = Renderer("Subject", MeshFactory.Cube(), material, root.Transform);
        var text = subject.GameObject.AddComponent<TextMesh>();
        var emitter = subject.GameObject.AddComponent<ParticleEmitter>();
        switch (how)
        {
            case "inactive": subject.GameObject.SetActive(false); break;
            // Disabling works on single components, so the renderer, the text and the emitter are
            // each switched off; the inactive and layer cases change the object that holds all
            // three.
            case "disabled": subject.Enabled = false; text.Enabled = false; emitter.Enabled = false; break;
            // The flag is set on the parent alone and must reach the subject below it.
            case "hidden parent": root.IsHidden = true; break;
            case "no mesh": subject.Mesh = null; break;
            default: subject.GameObject.Layer = 9; break;
        }

        var list = new RenderList();
        RenderQueue.Collect(camera, list);

        Assert.Equal(1, list.InstanceCount);
        Assert.Equal(shown.Transform.LocalToWorldMatrix, Assert.Single(list.Batches).Instances[0].World);
        // Taking the mesh away concerns only the mesh renderer, so the text and the emitter are
        // not expected to vanish in that case.
        if (how != "no mesh")
        {
            Assert.Empty(list.Texts);
            Assert.Empty(list.Emitters);
        }
    }

    [Fact]
    public void AnInstanceMaterialLeavesTheSharedOneAndItsBatch()
    {
        using var host = new HeadlessHost();
        var shared = new Material("Shared", Color.White);
        var a = Renderer("A", MeshFactory.Cube(), shared);
        var b = Renderer("B", MeshFactory.Cube(), shared);

        // The first read of Material gives B its own instance. Later reads return the same one,
        // and SharedMaterial then returns it too, so recolouring it leaves A untouched.
        var own = b.Material!;
        own.Color = new Color(1f, 0f, 0f);
        Assert.True(own.IsInstance);
        Assert.Same(own, b.Material);
        Assert.Same(own, b.SharedMaterial);
        Assert.Equal(Color.White, shared.Color);
        Assert.Equal(Color.White, a.EffectiveColor);

        var list = new RenderList();
        RenderQueue.Collect(null, list);
        // Both cubes use one mesh, but they now have two materials and so need two batches.
        Assert.Equal(2, list.Batches.Count);

        shared.Color = new Color(0f, 0f, 1f);
        // Assigning SharedMaterial replaces B's own instance, which brings both cubes back into
        // one batch with the new shared colour.
        b.SharedMaterial = shared;
        RenderQueue.Collect(null, list);
        var batch = Assert.Single(list.Batches);
        Assert.All(batch.Instances.ToArray(), i => Assert.Equal(new Color(0f, 0f, 1f), i.Color));
    }

    [Fact]
    public void BatchesDrawByRenderOrderAndEmptyOnesAreDropped()
    {
        using var host = new HeadlessHost();
        var overlay = new Material("Overlay", Color.White) { RenderOrder = 10 };
        var ground = new Material("Ground", Color.White);
        Renderer("Overlay", MeshFactory.Quad(), overlay);
        var cube = Renderer("Cube", MeshFactory.Cube(), ground);
        Renderer("Disc", MeshFactory.Disc(), ground);

        var list = new RenderList();
        RenderQueue.Collect(null, list);
        // The overlay was created first, so creation order alone would put the quad in front. Cube
        // and Disc share a material and therefore tie on render order.
        Assert.Equal(["Cube", "Disc", "Quad"], list.Batches.Select(b => b.Mesh.Name));

        // The list is reused on purpose: the cube's batch from the previous collection must
        // disappear, not remain with no instances.
        GameObject.Destroy(cube.GameObject);
        RenderQueue.Collect(null, list);
        Assert.Equal(["Disc", "Quad"], list.Batches.Select(b => b.Mesh.Name));
    }

    [Fact]
    public void CollectingASteadySceneAllocatesNothing()
    {
        using var host = new HeadlessHost();
        var material = new Material("M", Color.White);
        for (var i = 0; i < 50; i++)
        {
            Renderer($"Hex {i}", MeshFactory.HexPrism(), material);
            // Property blocks and a text are part of the scene so that their paths through Collect
            // are measured as well.
            Renderer($"Arrow {i}", MeshFactory.Arrow(), material).GetOrCreatePropertyBlock().Color = Color.Black;
        }
        new GameObject("Label").AddComponent<TextMesh>();
        var list = new RenderList();
        RenderQueue.Collect(null, list);
        // The collections before the measurement let the list grow its storage to the size of the
        // scene; only the third must be free of allocations.
        RenderQueue.Collect(null, list);

        var before = GC.GetAllocatedBytesForCurrentThread();
        RenderQueue.Collect(null, list);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
