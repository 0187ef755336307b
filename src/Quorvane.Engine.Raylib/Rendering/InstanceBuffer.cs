using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// One GPU buffer of every instance's <see cref="InstanceAttributes"/>, kept across frames: converted and written
/// in place each frame and remade only when <see cref="InstanceCapacity"/> changes, where raylib's own instanced
/// draw makes and frees a buffer per call. Colours are attributes too, so a batch is one draw however many
/// colours its instances have (a board's flashing platforms have one each).
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int GL_FLOAT = 0x1406;

    private readonly InstanceCapacity capacity = new();
    private InstanceAttributes[] staging = new InstanceAttributes[InstanceCapacity.MINIMUM];
    private uint id;

    /// <summary>Makes room for a frame of <paramref name="count"/> instances; what was written before may be lost.</summary>
    public void Reserve(int count)
    {
        if (!capacity.Fit(count) && id != 0) return;
        if (id != 0) Rlgl.UnloadVertexBuffer(id);
        id = Rlgl.LoadVertexBuffer(null, capacity.Instances * sizeof(InstanceAttributes), true);
        Rlgl.DisableVertexBuffer();
        if (staging.Length < capacity.Instances) staging = new InstanceAttributes[capacity.Instances];
    }

    /// <summary>Writes <paramref name="instances"/> from slot <paramref name="at"/> on; the caller reserved room for them.</summary>
    public void Write(ReadOnlySpan<RenderInstance> instances, int at)
    {
        if (instances.IsEmpty) return;
        for (var i = 0; i < instances.Length; i++) staging[i] = InstanceAttributes.From(instances[i]);
        fixed (InstanceAttributes* first = staging)
            Rlgl.UpdateVertexBuffer(id, first, instances.Length * sizeof(InstanceAttributes), at * sizeof(InstanceAttributes));
    }

    /// <summary>
    /// Draws <paramref name="count"/> copies of <paramref name="mesh"/> with <paramref name="program"/> in use, its
    /// instance attributes reading from slot <paramref name="first"/> on. GL 3.3 has no base instance, so the
    /// attributes' offsets move instead.
    /// </summary>
    public void Draw(RlMesh mesh, InstancedMaterial program, int first, int count)
    {
        if (program.TransformAttribute < 0 || count <= 0) return;
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(id);
        var start = first * sizeof(InstanceAttributes);
        for (var column = 0; column < 4; column++)
            Bind(program.TransformAttribute + column, 4, start + InstanceAttributes.TRANSFORM_OFFSET + column * sizeof(Vector4));
        Bind(program.ColorAttribute, 4, start + InstanceAttributes.COLOR_OFFSET);
        Bind(program.EmissionAttribute, 3, start + InstanceAttributes.EMISSION_OFFSET);
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    private static void Bind(int location, int components, int offset)
    {
        if (location < 0) return;
        Rlgl.EnableVertexAttribute((uint)location);
        Rlgl.SetVertexAttribute((uint)location, components, GL_FLOAT, false, sizeof(InstanceAttributes), offset);
        Rlgl.SetVertexAttributeDivisor((uint)location, 1);
    }

    public void Dispose()
    {
        if (id != 0) Rlgl.UnloadVertexBuffer(id);
        id = 0;
    }
}
