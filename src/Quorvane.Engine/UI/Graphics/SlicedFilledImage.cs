namespace Quorvane.Engine;

/// <summary>
/// A nine-sliced bar that fills from its left edge. Instead of clipping the sliced sprite (which would
/// cut off its rounded right end), the sprite is drawn over the filled width, so the left cap stays put
/// and the right cap travels with the fill. A fill narrower than the two caps shrinks both in proportion.
/// </summary>
public sealed class SlicedFilledImage : Graphic
{
    private float fillAmount = 1f;

    /// <summary>Picture to slice by its <see cref="Sprite.Border"/>; null draws a plain bar of the colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Filled fraction of the width, clamped to 0..1.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = MathX.Clamp01(value); }

    /// <summary>The part of <paramref name="rect"/> a fill of <paramref name="amount"/> covers, from its left edge.</summary>
    public static Rect FillRect(Rect rect, float amount) => rect with { Width = rect.Width * MathX.Clamp01(amount) };

    /// <summary>
    /// Left and right caps fitted to <paramref name="width"/>: unchanged while they fit, otherwise both
    /// scaled by the same factor so they meet. Top and bottom are left alone.
    /// </summary>
    public static SpriteBorder FitCaps(SpriteBorder caps, float width)
    {
        var sum = caps.Left + caps.Right;
        if (sum <= width || sum <= 0f) return caps;
        var k = MathF.Max(0f, width) / sum;
        return caps with { Left = caps.Left * k, Right = caps.Right * k };
    }

    internal override void Emit(List<UIDrawCommand> output, in UIDrawState state)
    {
        var color = FinalColor(state);
        if (color.A <= 0f || fillAmount <= 0f) return;
        var rect = FillRect(state.Apply(RectTransform.ScreenRect), fillAmount);
        if (rect.Width <= 0f) return;
        // Borders are in sprite pixels, which map 1:1 to canvas units.
        var scale = RectTransform.RootCanvas?.ScaleFactor ?? 1f;
        var border = Sprite?.Border ?? default;
        var caps = FitCaps(new SpriteBorder(border.Left * scale, border.Bottom * scale, border.Right * scale, border.Top * scale), rect.Width);
        output.Add(new UIDrawCommand
        {
            Kind = Sprite == null ? UIDrawKind.Rectangle : UIDrawKind.Image,
            ScreenRect = rect,
            ClipRect = state.Clip,
            Color = color,
            Sprite = Sprite,
            ImageType = ImageType.Sliced,
            FillAmount = 1f,
            SliceBorder = caps,
            Source = this,
        });
    }
}
