using System.Numerics;

namespace Quorvane.Engine;

/// <summary>A sprite, or a plain coloured rectangle when it has none.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>Picture to draw; null draws a plain rectangle of the colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Simple, nine-slice or filled.</summary>
    public ImageType Type { get; set; }

    /// <summary>Direction of a filled image.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>Edge or quarter the fill starts from; see <see cref="Engine.FillMethod"/>.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise when true (default).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Drawn fraction for <see cref="ImageType.Filled"/>, clamped to 0..1.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = MathX.Clamp01(value); }

    /// <summary>Shrinks the drawn rectangle to the sprite's aspect ratio, centred.</summary>
    public bool PreserveAspect { get; set; }

    internal override void Emit(List<UIDrawCommand> output, in UIDrawState state)
    {
        var color = FinalColor(state);
        if (color.A <= 0f) return;
        var rect = state.Apply(RectTransform.ScreenRect);
        if (PreserveAspect && Sprite != null) rect = FitAspect(rect, Sprite.Size);
        var fill = Type == ImageType.Filled ? fillAmount : 1f;
        if (fill <= 0f) return;
        output.Add(new UIDrawCommand
        {
            Kind = Sprite == null ? UIDrawKind.Rectangle : UIDrawKind.Image,
            ScreenRect = rect,
            ClipRect = state.Clip,
            Color = color,
            Sprite = Sprite,
            ImageType = Type,
            FillMethod = FillMethod,
            FillOrigin = FillOrigin,
            FillClockwise = FillClockwise,
            FillAmount = fill,
            Source = this,
        });
    }

    internal static Rect FitAspect(Rect rect, Vector2 size)
    {
        if (size.X <= 0f || size.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f) return rect;
        var aspect = size.X / size.Y;
        var w = rect.Width;
        var h = w / aspect;
        if (h > rect.Height)
        {
            h = rect.Height;
            w = h * aspect;
        }
        return new Rect(rect.X + (rect.Width - w) / 2f, rect.Y + (rect.Height - h) / 2f, w, h);
    }
}
