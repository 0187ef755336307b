/*
 * Turns one UI draw command at a time into raylib calls. Draw resolves the sprite to a render
 * target, an atlas shape or a cached texture, in that order, and gives up quietly when none yields
 * a texture. Ordinary images and straight fills end in DrawBody, which picks source and
 * destination borders and emits patches; partial radial fills go to DrawRadial instead. The
 * scissor is shared with the caller, so Draw must leave it at the clip it was given.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlRect = Raylib_cs.Rectangle;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// Draws image and icon commands: procedural shapes from the atlas or texture sprites, stretched,
/// nine-sliced or filled. Straight fills clip to the filled part; radial fills draw a textured fan.
/// Camera pictures are drawn whole and stretched.
/// </summary>
internal sealed class UIImageDrawer
{
    private readonly ShapeAtlas shapes;
    private readonly UITextureCache textures;
    private readonly RenderTextureCache renderTextures;
    private readonly UIScissor scissor;

    public UIImageDrawer(ShapeAtlas shapes, UITextureCache textures, RenderTextureCache renderTextures, UIScissor scissor)
    {
        this.shapes = shapes;
        this.textures = textures;
        this.renderTextures = renderTextures;
        this.scissor = scissor;
    }

    /// <summary>Draws <paramref name="command"/> already clipped to <paramref name="clip"/>.</summary>
    public void Draw(in UIDrawCommand command, ScissorRect clip)
    {
        var sprite = command.Sprite;
        if (sprite == null) return;
        if (sprite.RenderTexture != null)
        {
            DrawPicture(sprite.RenderTexture, command);
            return;
        }
        var shapeIndex = UIShapes.IndexOf(sprite.ShapeId);
        // An atlas shape wins over a texture key. With neither, the default texture has Id 0 and
        // the check below ends the draw.
        var texture = shapeIndex >= 0 ? shapes[shapeIndex] : sprite.TextureKey != null ? textures.Get(sprite.TextureKey) : default;
        if (texture.Id == 0) return;
        var shape = shapeIndex >= 0 ? UIShapes.All[shapeIndex] : null;
        var color = RaylibColors.ToRaylib(command.Color);
        var rect = command.ScreenRect;
        // A full fill takes the ordinary path, so it needs neither a narrower scissor nor a fan.
        if (command.Kind == UIDrawKind.Image && command.ImageType == ImageType.Filled && command.FillAmount < 1f)
        {
            if (command.FillMethod == FillMethod.Radial360)
            {
                DrawRadial(texture, rect, command, color);
                return;
            }
            // Only the scissor shrinks; the body is still laid out over the full rect, so the
            // picture is cut, not squeezed. A 200-pixel-wide rect at X 100, filled horizontally by
            // 0.25 from origin 0, shows pixels 100 to 150.
            var filled = ScissorRect.FromClip(UIFill.Linear(rect, command.FillMethod, command.FillOrigin, command.FillAmount), Screen.Width, Screen.Height);
            var box = clip.Intersect(filled);
            if (box.IsEmpty) return;
            scissor.Set(box);
        }
        DrawBody(texture, shape, command, color);
        // Puts the caller's clip back after a straight fill narrowed it; otherwise later draws
        // would be cut to this fill.
        scissor.Set(clip);
    }

    // Render targets hold their rows bottom up: the source runs upwards to show the picture the right way round.
    private void DrawPicture(RenderTexture texture, in UIDrawCommand command)
    {
        if (!renderTextures.TryGetPicture(texture, out var picture)) return;
        DrawPatch(picture, new Rect(0f, 0f, picture.Width, -picture.Height), command.ScreenRect, RaylibColors.ToRaylib(command.Color));
    }

    private static void DrawBody(Texture2D texture, ShapeDefinition? shape, in UIDrawCommand command, RlColor color)
    {
        var rect = command.ScreenRect;
        var sprite = command.Sprite!;
        var size = new Vector2(texture.Width, texture.Height);
        // A shape's own slicing overrides the command's image type; a texture sprite slices only
        // when the type is Sliced and its border is not zero.
        var slicing = shape?.Slicing
            ?? (command.ImageType == ImageType.Sliced && !sprite.Border.IsZero ? ShapeSlicing.Corners : ShapeSlicing.Stretch);
        if (command.Kind == UIDrawKind.Icon || slicing == ShapeSlicing.Stretch)
        {
            DrawPatch(texture, new Rect(0f, 0f, size.X, size.Y), rect, color);
            return;
        }
        // Source borders are in texture pixels. A sprite 64 wide on a 128-wide texture turns a
        // border of 8 into 16; the width ratio serves all four sides.
        var sourceBorder = shape != null ? Uniform(shape.Border) : Scaled(sprite.Border, sprite.Size.X > 0f ? size.X / sprite.Size.X : 1f);
        SpriteBorder destinationBorder;
        if (!command.SliceBorder.IsZero)
        {
            // An explicit border is used as it stands, without the canvas scale.
            destinationBorder = command.SliceBorder;
        }
        else if (slicing == ShapeSlicing.Ends)
        {
            destinationBorder = Uniform(rect.Height * 0.5f);
        }
        else
        {
            // Without a source or root canvas the scale is 1. At scale 1.5 a border of 8 covers 12
            // screen pixels.
            var scale = command.Source?.RectTransform.RootCanvas?.ScaleFactor ?? 1f;
            destinationBorder = Scaled(sprite.Border.IsZero ? sourceBorder : sprite.Border, scale);
        }
        Span<SlicePatch> patches = stackalloc SlicePatch[NineSlice.MAX_PATCHES];
        var count = NineSlice.Compute(rect, size, sourceBorder, destinationBorder, patches);
        for (var i = 0; i < count; i++) DrawPatch(texture, patches[i].Source, patches[i].Destination, color);
    }

    private static void DrawRadial(Texture2D texture, Rect rect, in UIDrawCommand command, RlColor color)
    {
        Span<Vector2> points = stackalloc Vector2[UIFill.MAX_RADIAL_POINTS];
        var count = UIFill.Radial(rect, command.FillOrigin, command.FillClockwise, command.FillAmount, points);
        // Radial returns either 0 or at least three points: the centre and both sweep ends.
        if (count < 3) return;
        // Begin first: switching to triangles starts a new batch entry that forgets its texture.
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Each neighbouring pair of edge points forms a triangle with the centre. A half fill of a
        // square from the bottom passes two corners, giving five points and three triangles.
        for (var i = 1; i < count - 1; i++)
        {
            // Raylib culls clockwise triangles; a clockwise sweep lists its edge points clockwise.
            var a = command.FillClockwise ? points[i + 1] : points[i];
            var b = command.FillClockwise ? points[i] : points[i + 1];
            Vertex(points[0], rect);
            Vertex(a, rect);
            Vertex(b, rect);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 point, Rect rect)
    {
        // Coordinates run from 0 to 1 across the whole rect, so the fan uncovers the stretched
        // texture in place. Radial has already rejected rects without width or height, which keeps
        // these divisions valid.
        Rlgl.TexCoord2f((point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private static void DrawPatch(Texture2D texture, Rect source, Rect destination, RlColor color) =>
        Raylib_cs.Raylib.DrawTexturePro(texture, ToRaylib(source), ToRaylib(destination), Vector2.Zero, 0f, color);

    private static RlRect ToRaylib(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private static SpriteBorder Uniform(float border) => new(border, border, border, border);

    private static SpriteBorder Scaled(SpriteBorder border, float k) => new(border.Left * k, border.Bottom * k, border.Right * k, border.Top * k);
}
