using Raylib_cs;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// Draws what <see cref="Camera.Main"/> sees: the framing background, then every render batch with the lit
/// program (the unlit one for batches that receive no shading), one instanced call per batch, the instances'
/// matrices and colours in one buffer kept across frames.
/// Without a camera only the background is drawn. <see cref="DrawCamera"/> draws another camera's batches
/// the same way, into whatever target is bound. The mesh programs compile on <see cref="Prepare"/> or the
/// first frame with a camera, whichever comes first, so a first frame without a world does not wait for them.
/// </summary>
internal sealed unsafe class WorldPass : IDisposable
{
    private readonly RenderList list = new();
    private readonly GpuMeshCache meshes = new();
    private readonly InstanceBuffer instanceBuffer = new();
    private readonly Backdrop backdrop = new();
    private LitMaterial? lit;
    private InstancedMaterial? unlit;
    private System.Numerics.Matrix4x4 savedView;
    private System.Numerics.Matrix4x4 savedProjection;

    public WorldPass() => NativeHeap.KeepFreedMemory();

    /// <summary>This frame's render list, for the passes drawn over the world.</summary>
    public RenderList List => list;

    public void Draw()
    {
        var camera = Camera.Main;
        backdrop.Draw(camera?.BackgroundColor ?? Backdrop.DefaultColor);
        if (camera == null)
        {
            RenderQueue.Collect(null, list);
            return;
        }
        DrawCamera(camera, list);
    }

    /// <summary>Collects into <paramref name="into"/> what <paramref name="camera"/> sees and draws its meshes.</summary>
    public void DrawCamera(Camera camera, RenderList into)
    {
        RenderQueue.Collect(camera, into);
        Prepare();
        Begin(camera);
        lit!.SetViewPosition(camera.Transform.Position);
        // Raylib's own instanced draw works the same product out.
        var mvp = Raymath.MatrixMultiply(Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), Rlgl.GetMatrixModelview()), Rlgl.GetMatrixProjection());
        instanceBuffer.Reserve(into.InstanceCount);
        var firstInstance = 0;
        for (var b = 0; b < into.Batches.Count; b++)
        {
            var batch = into.Batches[b];
            DrawBatch(batch, mvp, firstInstance);
            firstInstance += batch.Count;
        }
        Rlgl.DisableShader();
        End();
    }

    /// <summary>Compiles the lit and unlit mesh programs, once.</summary>
    public void Prepare()
    {
        lit ??= new LitMaterial();
        unlit ??= new InstancedMaterial("unlit", UnlitShaderSource.VERTEX, UnlitShaderSource.FRAGMENT);
    }

    public void Dispose()
    {
        meshes.Dispose();
        instanceBuffer.Dispose();
        lit?.Dispose();
        unlit?.Dispose();
    }

    /// <summary>Draws one batch whose instances take the kept buffer's slots from <paramref name="firstInstance"/> on.</summary>
    private void DrawBatch(RenderBatch batch, System.Numerics.Matrix4x4 mvp, int firstInstance)
    {
        if (!meshes.TryGet(batch.Mesh, out var gpu)) return;
        instanceBuffer.Write(batch.Instances, firstInstance);
        var program = batch.ReceiveShading ? lit!.Program : unlit!;
        program.Use(mvp);
        instanceBuffer.Draw(gpu, program, firstInstance, batch.Count);
    }

    private void Begin(Camera camera)
    {
        var (view, projection) = RaylibMatrices.ForCamera(camera);
        // Flush queued 2-D shapes before the matrices change under them, and set the matrices directly:
        // rlgl's push in model-view mode redirects to its transform matrix instead of saving the view.
        Rlgl.DrawRenderBatchActive();
        savedView = Rlgl.GetMatrixModelview();
        savedProjection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
    }

    private void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        Rlgl.DisableDepthTest();
    }
}
