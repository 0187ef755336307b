using RlRect = Raylib_cs.Rectangle;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// Draws the engine's UI over the world each frame: walks the draw list back to front, clipping each
/// command to its clip rectangle. Opening it installs the real font metrics and an event system, so
/// layout measures the drawn font and the mouse reaches buttons. The list is reused; a frame allocates nothing.
/// </summary>
public sealed class RaylibUIPass : IDisposable
{
    private readonly List<UIDrawCommand> commands = new(256);
    private readonly UIScissor scissor = new();
    private readonly ShapeAtlas shapes;
    private readonly UITextureCache textures = new();
    private readonly UITextDrawer text;
    private readonly UIImageDrawer images;

    /// <summary>
    /// Opens the pass for <paramref name="font"/>, showing camera pictures from <paramref name="renderTextures"/>,
    /// with the shapes <see cref="ShapeAtlas.Rasterize"/> made; needs an open window.
    /// </summary>
    internal RaylibUIPass(RaylibFont font, RenderTextureCache renderTextures, IReadOnlyList<(byte[] Pixels, int Levels)> shapePixels)
    {
        var metrics = new RaylibUIFontMetrics(font.Handle);
        shapes = new ShapeAtlas(shapePixels);
        text = new UITextDrawer(metrics);
        images = new UIImageDrawer(shapes, textures, renderTextures, scissor);
        FontMetrics.Current = metrics;
        EventSystem.EnsureExists();
        Active = this;
    }

    /// <summary>The pass of the open window, or null.</summary>
    public static RaylibUIPass? Active { get; private set; }

    /// <summary>Draws the whole UI; call between BeginDrawing and EndDrawing, after the world.</summary>
    public void Draw()
    {
        UIRenderer.Collect(commands);
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command.Color.A <= 0f) continue;
            var clip = ScissorRect.FromClip(command.ClipRect, Screen.Width, Screen.Height);
            if (clip.IsEmpty) continue;
            scissor.Set(clip);
            switch (command.Kind)
            {
                case UIDrawKind.Rectangle:
                    var r = command.ScreenRect;
                    Raylib_cs.Raylib.DrawRectangleRec(new RlRect(r.X, r.Y, r.Width, r.Height), RaylibColors.ToRaylib(command.Color));
                    break;
                case UIDrawKind.Text:
                    text.Draw(command);
                    break;
                default:
                    images.Draw(command, clip);
                    break;
            }
        }
        scissor.Reset();
    }

    public void Dispose()
    {
        if (ReferenceEquals(Active, this)) Active = null;
        shapes.Dispose();
        textures.Dispose();
    }
}
