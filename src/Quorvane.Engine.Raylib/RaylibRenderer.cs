namespace Quorvane.Engine.Raylib;

/// <summary>
/// Turns the frame into pixels in three steps: first what each camera with a target texture sees, into its
/// texture; then <see cref="Draw3D"/> for the world (background, lit meshes, then texts and particles at their
/// projected places); then <see cref="DrawUI"/> on top in screen pixels, which may show those textures; last the particles marked to show over the UI.
/// Owns the GPU resources it created and frees them on dispose; needs an open window.
/// </summary>
public class RaylibRenderer : IDisposable
{
    // Straight colour blending, but alpha adds up towards opaque, so a see-through part over a solid one
    // leaves the picture solid there instead of punching a hole the UI behind would show through.
    private const int GL_ONE = 1;
    private const int GL_SRC_ALPHA = 0x0302;
    private const int GL_ONE_MINUS_SRC_ALPHA = 0x0303;
    private const int GL_FUNC_ADD = 0x8006;

    private readonly WorldPass world = new();
    private readonly OverlayPass overlay;
    private readonly RenderTextureCache renderTextures;
    private readonly List<Camera> textureCameras = new();
    private readonly RenderList textureList = new();

    public RaylibRenderer(RaylibFont font, RenderTextureCache renderTextures)
    {
        overlay = new OverlayPass(font);
        this.renderTextures = renderTextures;
    }

    /// <summary>Draws a whole frame; the host calls it between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        DrawTextureCameras();
        ClearDepth();
        Draw3D();
        DrawUI();
        overlay.DrawOverUI(world.List);
        renderTextures.EndFrame();
    }

    /// <summary>Does the GPU work the world will need (its programs) ahead of the first frame that draws it.</summary>
    public void Prepare() => world.Prepare();

    public void Dispose()
    {
        world.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The world pass.</summary>
    protected virtual void Draw3D()
    {
        world.Draw();
        overlay.Draw(world.List);
    }

    /// <summary>The screen-space pass, drawn over the world.</summary>
    protected virtual void DrawUI() => RaylibUIPass.Active?.Draw();

    // The backdrop paints every pixel first, so clearing the colour would only write the screen one more time.
    private static void ClearDepth()
    {
        Raylib_cs.Rlgl.ColorMask(false, false, false, false);
        Raylib_cs.Rlgl.ClearScreenBuffers();
        Raylib_cs.Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawTextureCameras()
    {
        Camera.CollectTextureCameras(textureCameras);
        for (var i = 0; i < textureCameras.Count; i++)
        {
            var camera = textureCameras[i];
            var texture = camera.TargetTexture!;
            Raylib_cs.Raylib.BeginTextureMode(renderTextures.Target(texture));
            Raylib_cs.Raylib.ClearBackground(RaylibColors.ToRaylib(camera.BackgroundColor));
            Raylib_cs.Rlgl.SetBlendFactorsSeparate(GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD, GL_FUNC_ADD);
            Raylib_cs.Raylib.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
            world.DrawCamera(camera, textureList);
            overlay.Draw(textureList);
            Raylib_cs.Raylib.EndBlendMode();
            Raylib_cs.Raylib.EndTextureMode();
            renderTextures.FinishDrawing(texture);
        }
    }
}
