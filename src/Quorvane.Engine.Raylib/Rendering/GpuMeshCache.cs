using RlMesh = Raylib_cs.Mesh;

namespace Quorvane.Engine.Raylib;

/// <summary>Uploads each engine mesh to the GPU the first time it is drawn (keyed by the mesh object) and frees them all on dispose.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<Mesh, RlMesh> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Mesh> refused = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU copy of <paramref name="mesh"/>; false (logged once) for a mesh raylib cannot index.</summary>
    public bool TryGet(Mesh mesh, out RlMesh gpu)
    {
        if (uploaded.TryGetValue(mesh, out gpu)) return true;
        if (refused.Contains(mesh)) return false;
        var data = GpuMeshData.From(mesh);
        if (data == null)
        {
            Log.Error($"[Render]: {mesh} has more than {GpuMeshData.MAX_VERTICES} vertices; it is not drawn.");
            refused.Add(mesh);
            return false;
        }
        gpu = Upload(data);
        uploaded.Add(mesh, gpu);
        return true;
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values) Raylib_cs.Raylib.UnloadMesh(gpu);
        uploaded.Clear();
    }

    private static unsafe RlMesh Upload(GpuMeshData data)
    {
        // UnloadMesh frees these with raylib's allocator, so they come from it too.
        var gpu = new RlMesh(data.VertexCount, data.TriangleCount)
        {
            Vertices = Copy(data.Positions),
            Normals = Copy(data.Normals),
            Indices = Copy(data.Indices),
        };
        if (data.Colors != null) gpu.Colors = Copy(data.Colors);
        Raylib_cs.Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static unsafe T* Copy<T>(T[] source) where T : unmanaged
    {
        var target = (T*)Raylib_cs.Raylib.MemAlloc((uint)(source.Length * sizeof(T)));
        source.AsSpan().CopyTo(new Span<T>(target, source.Length));
        return target;
    }
}
