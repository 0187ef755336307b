using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// One GPU buffer of instance matrices kept across frames: written in place each frame and remade only when
/// <see cref="InstanceCapacity"/> changes, where raylib's own instanced draw makes and frees a buffer per call.
/// Matrices are stored as the shader's instance attribute reads them, four columns of four floats.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int GL_FLOAT = 0x1406;

    private readonly InstanceCapacity capacity = new();
    private uint id;

    /// <summary>Makes room for a frame of <paramref name="count"/> instances; what was written before may be lost.</summary>
    public void Reserve(int count)
    {
        if (!capacity.Fit(count) && id != 0) return;
        if (id != 0) Rlgl.UnloadVertexBuffer(id);
        id = Rlgl.LoadVertexBuffer(null, capacity.Instances * sizeof(Matrix4x4), true);
        Rlgl.DisableVertexBuffer();
    }

    /// <summary>Writes <paramref name="matrices"/> from instance <paramref name="at"/> on; the caller reserved room for them.</summary>
    public void Write(ReadOnlySpan<Matrix4x4> matrices, int at)
    {
        if (matrices.IsEmpty) return;
        fixed (Matrix4x4* first = matrices)
            Rlgl.UpdateVertexBuffer(id, first, matrices.Length * sizeof(Matrix4x4), at * sizeof(Matrix4x4));
    }

    /// <summary>
    /// Draws <paramref name="count"/> copies of <paramref name="mesh"/> with the program in use, the instance
    /// attribute at <paramref name="attribute"/> reading the matrices from instance <paramref name="first"/> on.
    /// GL 3.3 has no base instance, so the attribute's offset moves instead.
    /// </summary>
    public void Draw(RlMesh mesh, int attribute, int first, int count)
    {
        if (attribute < 0 || count <= 0) return;
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(id);
        for (var column = 0; column < 4; column++)
        {
            var location = (uint)(attribute + column);
            Rlgl.EnableVertexAttribute(location);
            Rlgl.SetVertexAttribute(location, 4, GL_FLOAT, false, sizeof(Matrix4x4), first * sizeof(Matrix4x4) + column * sizeof(Vector4));
            Rlgl.SetVertexAttributeDivisor(location, 1);
        }
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (id != 0) Rlgl.UnloadVertexBuffer(id);
        id = 0;
    }
}
