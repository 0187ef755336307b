namespace Quorvane.Engine.Raylib;

/// <summary>
/// An engine mesh flattened into the arrays raylib uploads. The engine winds outward faces clockwise on screen
/// (left-handed space), GL treats counter-clockwise as front, so each triangle's last two indices swap.
/// </summary>
internal sealed class GpuMeshData
{
    /// <summary>Raylib's indices are 16-bit.</summary>
    public const int MAX_VERTICES = ushort.MaxValue + 1;

    private GpuMeshData(float[] positions, float[] normals, byte[]? colors, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
    }

    /// <summary>x, y, z per vertex.</summary>
    public float[] Positions { get; }

    public float[] Normals { get; }

    /// <summary>r, g, b, a bytes per vertex; null when the mesh has no colours.</summary>
    public byte[]? Colors { get; }

    public ushort[] Indices { get; }

    public int VertexCount => Positions.Length / 3;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>The arrays for <paramref name="mesh"/>; null when it has more vertices than 16-bit indices reach.</summary>
    public static GpuMeshData? From(Mesh mesh)
    {
        if (mesh.VertexCount > MAX_VERTICES) return null;
        var positions = new float[mesh.VertexCount * 3];
        var normals = new float[mesh.VertexCount * 3];
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            mesh.Positions[i].CopyTo(positions, i * 3);
            mesh.Normals[i].CopyTo(normals, i * 3);
        }
        byte[]? colors = null;
        if (mesh.HasColors)
        {
            colors = new byte[mesh.VertexCount * 4];
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var color = RaylibColors.ToRaylib(mesh.Colors[i]);
                colors[i * 4] = color.R;
                colors[i * 4 + 1] = color.G;
                colors[i * 4 + 2] = color.B;
                colors[i * 4 + 3] = color.A;
            }
        }
        var source = mesh.Indices;
        var indices = new ushort[source.Length];
        for (var t = 0; t < source.Length; t += 3)
        {
            indices[t] = (ushort)source[t];
            indices[t + 1] = (ushort)source[t + 2];
            indices[t + 2] = (ushort)source[t + 1];
        }
        return new GpuMeshData(positions, normals, colors, indices);
    }
}
