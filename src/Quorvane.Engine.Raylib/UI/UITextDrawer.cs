using System.Numerics;

namespace Quorvane.Engine.Raylib;

/// <summary>Draws text runs glyph by glyph with the same advances the layout measured with.</summary>
internal sealed class UITextDrawer
{
    private readonly RaylibUIFontMetrics metrics;

    public UITextDrawer(RaylibUIFontMetrics metrics) => this.metrics = metrics;

    public void Draw(in UIDrawCommand command)
    {
        var text = command.TextSpan;
        if (text.IsEmpty || command.FontSize <= 0f) return;
        var color = RaylibColors.ToRaylib(command.Color);
        var rect = command.ScreenRect;
        // The glyph box is one font size tall; centre it in the line and keep it on whole pixels for sharp stems.
        var y = MathF.Round(rect.Y + (rect.Height - command.FontSize) * 0.5f);
        var x = MathF.Round(rect.X);
        var font = metrics.Font;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c != ' ' && c != '\t') Raylib_cs.Raylib.DrawTextCodepoint(font, c, new Vector2(x, y), command.FontSize, color);
            x += metrics.Advance(c, command.FontSize);
        }
    }
}
