/*
 * Times three separate costs on one scene that Setup builds once: collecting render data, casting
 * a ray and stepping a frame. Each cell is a small hierarchy of platform, tile and arrow with a
 * collider on the platform alone, so the board offers 100 colliders to the ray and 300 renderers
 * to the collector. FrameWithFullEmitter advances the shared host, while the other two benchmarks
 * leave it where it is.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorvane.Engine;

namespace Quorvane.Benchmarks.Rendering;

/// <summary>A 10 × 10 board with platform, tile body and arrow per cell: the per-frame render list, a tap's ray and a particle frame.</summary>
[MemoryDiagnoser]
public class RenderAndPickBenchmarks
{
    private HeadlessHost host = null!;
    private readonly RenderList list = new();
    private Camera camera = null!;
    private Ray centreRay;
    private ParticleEmitter emitter = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var hex = MeshFactory.HexPrism();
        var platform = new Material("Platform", Color.White);
        var tiles = new[] { new Material("Red", new Color(1f, 0f, 0f)), new Material("Blue", new Color(0f, 0f, 1f)) };
        for (var c = 0; c < 10; c++)
            for (var w = 0; w < 10; w++)
            {
                var cell = new GameObject($"Platform {c},{w}");
                // Odd columns shift by half a row so the hexagons interlock: column 3, row 2 lands
                // at x 2.25 and z 0.8660254 × 2.5, about 2.165.
                cell.Transform.Position = new Vector3(0.75f * c, -0.25f, 0.8660254f * (w + (c & 1) * 0.5f));
                cell.AddComponent<MeshCollider>().Mesh = hex;
                var body = cell.AddComponent<MeshRenderer>();
                body.Mesh = hex;
                body.SharedMaterial = platform;
                var tile = new GameObject("Tile");
                tile.Transform.SetParent(cell.Transform, worldPositionStays: false);
                var tileBody = tile.AddComponent<MeshRenderer>();
                tileBody.Mesh = hex;
                tileBody.SharedMaterial = tiles[(c + w) & 1];
                var arrow = new GameObject("Arrow").AddComponent<MeshRenderer>();
                arrow.Transform.SetParent(tile.Transform, worldPositionStays: false);
                arrow.Mesh = MeshFactory.Arrow();
                arrow.SharedMaterial = platform;
                arrow.GetOrCreatePropertyBlock().Color = Color.Black;
            }
        camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(3.4f, 18f, -7f);
        camera.Transform.LookAt(new Vector3(3.4f, -0.25f, 4.2f));
        // Depends on the pose set just above, so the camera must be placed and aimed first. The
        // ray is kept so that RaycastBoard times the cast without building it.
        centreRay = camera.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        emitter = new GameObject("Sparks").AddComponent<ParticleEmitter>();
        emitter.Capacity = 256;
        emitter.Lifetime = 0.25f;
        // 2000 particles a second living 0.25 s would mean 500 alive, more than the capacity of
        // 256, so the cap sets the count once about 0.128 s of emission has filled it.
        emitter.Rate = 2000f;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int CollectRenderList()
    {
        RenderQueue.Collect(camera, list);
        return list.InstanceCount;
    }

    [Benchmark]
    public bool RaycastBoard() => Quorvane.Engine.Physics.Raycast(centreRay, out _);

    /// <summary>A whole headless frame; the only updating component is a full 256-particle emitter.</summary>
    [Benchmark]
    public int FrameWithFullEmitter()
    {
        host.Step(HeadlessHost.DEFAULT_FRAME_STEP);
        return emitter.AliveCount;
    }
}
