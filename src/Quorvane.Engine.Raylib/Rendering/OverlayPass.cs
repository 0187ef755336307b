using System.Numerics;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// Draws the world's texts and particles flat on screen at their projected positions, after the meshes and
/// before the UI (particles marked to show over the UI come after it): texts always face the camera over a drop
/// shadow, particles are round dots that fade with their colour's alpha.
/// </summary>
internal sealed class OverlayPass
{
    private readonly RaylibFont font;

    public OverlayPass(RaylibFont font) => this.font = font;

    public void Draw(RenderList list)
    {
        var camera = list.Camera;
        if (camera == null) return;
        DrawEmitters(camera, list, overUI: false);
        for (var i = 0; i < list.Texts.Count; i++) DrawText(camera, list.Texts[i]);
    }

    /// <summary>The particles of the emitters marked to show over the UI, drawn once the UI is.</summary>
    public void DrawOverUI(RenderList list)
    {
        if (list.Camera != null) DrawEmitters(list.Camera, list, overUI: true);
    }

    private static void DrawEmitters(Camera camera, RenderList list, bool overUI)
    {
        for (var i = 0; i < list.Emitters.Count; i++)
            if (list.Emitters[i].DrawOverUI == overUI) DrawParticles(camera, list.Emitters[i]);
    }

    private static void DrawParticles(Camera camera, ParticleEmitter emitter)
    {
        var positions = emitter.Positions;
        var colors = emitter.Colors;
        for (var p = 0; p < positions.Length; p++)
        {
            var screen = camera.WorldToScreenPoint(positions[p]);
            if (screen.Z < camera.NearClipPlane) continue;
            var radius = MathF.Max(1f, 0.5f * emitter.StartSize * ScreenProjection.PixelsPerUnit(camera, screen.Z));
            Raylib_cs.Raylib.DrawCircleV(new Vector2(screen.X, screen.Y), radius, RaylibColors.ToRaylib(colors[p]));
        }
    }

    private void DrawText(Camera camera, TextMesh text)
    {
        if (text.Text.Length == 0) return;
        var transform = text.Transform;
        var screen = camera.WorldToScreenPoint(transform.Position);
        if (screen.Z < camera.NearClipPlane) return;
        var fontSize = text.LineHeight * MathF.Abs(transform.LossyScale.Y) * ScreenProjection.PixelsPerUnit(camera, screen.Z);
        if (fontSize < 1f) return;
        var size = font.Measure(text.Text, fontSize);
        var topLeft = new Vector2(screen.X, screen.Y) - ScreenProjection.AnchorOffset(text.Anchor, size);
        // A soft drop shadow keeps light text readable over light pieces.
        var shadow = RaylibColors.ToRaylib(Color.Black.WithAlpha(0.45f * text.Color.A));
        font.Draw(text.Text, topLeft + new Vector2(0f, MathF.Max(1f, fontSize * 0.06f)), fontSize, shadow);
        font.Draw(text.Text, topLeft, fontSize, RaylibColors.ToRaylib(text.Color));
    }
}
