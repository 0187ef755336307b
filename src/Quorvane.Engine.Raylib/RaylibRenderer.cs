namespace Quorvane.Engine.Raylib;

/// <summary>
/// Turns the frame into pixels in two steps: <see cref="Draw3D"/> for the world (background, lit meshes, then
/// texts and particles at their projected places), then <see cref="DrawUI"/> on top in screen pixels.
/// Owns the GPU resources it created and frees them on dispose; needs an open window.
/// </summary>
public class RaylibRenderer : IDisposable
{
    private readonly WorldPass world = new();
    private readonly OverlayPass overlay;

    public RaylibRenderer(RaylibFont font) => overlay = new OverlayPass(font);

    /// <summary>Draws a whole frame; the host calls it between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        Draw3D();
        DrawUI();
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
}
