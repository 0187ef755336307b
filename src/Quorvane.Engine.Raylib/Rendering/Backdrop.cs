using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// The screen behind the world (<see cref="BackdropLook"/>), drawn as one opaque mesh of vertex colours that covers
/// every pixel. The mesh is uploaded on the first draw and its vertices rewritten only when the screen size or the
/// camera's colour changes. Needs an open window.
/// </summary>
internal sealed unsafe class Backdrop : IDisposable
{
    // z between rlgl's 2-D near and far planes.
    private const float DEPTH = -0.5f;

    private readonly BackdropMesh layout = new();
    private readonly float[] positions = new float[BackdropMesh.VertexCount * 3];
    private readonly byte[] colors = new byte[BackdropMesh.VertexCount * 4];
    private RlMesh mesh;
    private RlMaterial material;
    private bool uploaded;

    /// <summary>Used when no camera is live.</summary>
    public static Color DefaultColor => new(0.19f, 0.3f, 0.47f);

    /// <summary>Paints every pixel; call in screen space with depth testing off.</summary>
    public void Draw(Color background)
    {
        if (!uploaded) Upload();
        if (layout.Update(background, Screen.Width, Screen.Height)) Rewrite();
        // Anything queued in rlgl's batch belongs on top of the backdrop.
        Rlgl.DrawRenderBatchActive();
        // Winding is not worth keeping straight through the flipped 2-D projection for a layer with no back.
        Rlgl.DisableBackfaceCulling();
        Raylib_cs.Raylib.DrawMesh(mesh, material, System.Numerics.Matrix4x4.Identity);
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (!uploaded) return;
        Raylib_cs.Raylib.UnloadMesh(mesh);
        // UnloadMaterial frees the shader too.
        Raylib_cs.Raylib.UnloadMaterial(material);
        uploaded = false;
    }

    private void Upload()
    {
        var shader = Raylib_cs.Raylib.LoadShaderFromMemory(BackdropShaderSource.VERTEX, BackdropShaderSource.FRAGMENT);
        if (shader.Id == Rlgl.GetShaderIdDefault()) Log.Error("[Render]: The backdrop shader did not compile; the backdrop will be drawn white.");
        material = Raylib_cs.Raylib.LoadMaterialDefault();
        material.Shader = shader;
        var indices = layout.Indices;
        // UnloadMesh frees these with raylib's allocator, so they come from it too.
        mesh = new RlMesh(BackdropMesh.VertexCount, indices.Length / 3)
        {
            Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(positions.Length * sizeof(float))),
            Colors = (byte*)Raylib_cs.Raylib.MemAlloc((uint)colors.Length),
            Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort))),
        };
        indices.AsSpan().CopyTo(new Span<ushort>(mesh.Indices, indices.Length));
        // Dynamic buffers: a resize or a new camera colour rewrites them in place.
        Raylib_cs.Raylib.UploadMesh(ref mesh, true);
        uploaded = true;
    }

    private void Rewrite()
    {
        for (var i = 0; i < BackdropMesh.VertexCount; i++)
        {
            var point = layout.Positions[i];
            positions[i * 3] = point.X;
            positions[i * 3 + 1] = point.Y;
            positions[i * 3 + 2] = DEPTH;
            var color = RaylibColors.ToRaylib(layout.Colors[i]);
            colors[i * 4] = color.R;
            colors[i * 4 + 1] = color.G;
            colors[i * 4 + 2] = color.B;
            colors[i * 4 + 3] = color.A;
        }
        fixed (float* data = positions) Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 0, data, positions.Length * sizeof(float), 0);
        fixed (byte* data = colors) Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 3, data, colors.Length, 0);
    }
}
