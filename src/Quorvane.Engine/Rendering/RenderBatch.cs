namespace Quorvane.Engine;

/// <summary>
/// Every visible renderer sharing one mesh, one material and one shading mode: a back end draws the whole
/// batch in one instanced call (or one merged buffer), passing each instance's matrix and colour.
/// </summary>
public sealed class RenderBatch
{
    private RenderInstance[] instances = new RenderInstance[16];

    internal RenderBatch(RenderBatchKey key) => Key = key;

    internal RenderBatchKey Key { get; private set; }

    public Mesh Mesh => Key.Mesh;

    public Material Material => Key.Material;

    public bool ReceiveShading => Key.ReceiveShading;

    public bool CastShadows => Key.CastShadows;

    public int Count { get; private set; }

    /// <summary>The instances of this frame, in scene order.</summary>
    public ReadOnlySpan<RenderInstance> Instances => instances.AsSpan(0, Count);

    internal void Reuse(RenderBatchKey key)
    {
        Key = key;
        Count = 0;
    }

    internal void Clear() => Count = 0;

    internal void Add(in RenderInstance instance)
    {
        // Grows only while the scene grows; a steady scene reuses the array every frame.
        if (Count == instances.Length) Array.Resize(ref instances, instances.Length * 2);
        instances[Count++] = instance;
    }
}
