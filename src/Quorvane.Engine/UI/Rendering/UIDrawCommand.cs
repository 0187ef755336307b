namespace Quorvane.Engine;

/// <summary>What a draw command draws.</summary>
public enum UIDrawKind
{
    /// <summary>A filled rectangle of <see cref="UIDrawCommand.Color"/>.</summary>
    Rectangle,

    /// <summary>A sprite over <see cref="UIDrawCommand.ScreenRect"/>, tinted, possibly sliced or filled.</summary>
    Image,

    /// <summary>One run of text of one colour on one line, its top-left at the rectangle's corner.</summary>
    Text,

    /// <summary>An inline rich-text icon: a sprite (null when unknown) in a square of the line height.</summary>
    Icon,
}

/// <summary>
/// One thing for the back end to draw, in final screen pixels (origin top-left). Commands come in
/// back-to-front order; the back end draws each clipped to <see cref="ClipRect"/> and does no layout.
/// </summary>
public struct UIDrawCommand
{
    /// <summary>What to draw.</summary>
    public UIDrawKind Kind { get; init; }

    /// <summary>Where to draw, in screen pixels, after pressed-state scaling.</summary>
    public Rect ScreenRect { get; init; }

    /// <summary>Scissor rectangle in screen pixels; the whole screen when nothing clips.</summary>
    public Rect ClipRect { get; init; }

    /// <summary>Final colour: tint times state tint, alpha times every enclosing group's alpha.</summary>
    public Color Color { get; init; }

    /// <summary>Sprite of an image or icon; null for rectangles, text and unknown icons.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Simple, sliced (use the sprite's border) or filled.</summary>
    public ImageType ImageType { get; init; }

    /// <summary>Direction of a filled image.</summary>
    public FillMethod FillMethod { get; init; }

    /// <summary>Start edge of a filled image.</summary>
    public int FillOrigin { get; init; }

    /// <summary>Sweep direction of a radial fill.</summary>
    public bool FillClockwise { get; init; }

    /// <summary>Fraction to draw for filled images; 1 otherwise.</summary>
    public float FillAmount { get; init; }

    /// <summary>
    /// Nine-slice borders in screen pixels already fitted by the graphic (a sliced fill's caps);
    /// zero lets the back end derive them from the sprite.
    /// </summary>
    public SpriteBorder SliceBorder { get; init; }

    /// <summary>For text: the string holding the run; draw characters [TextStart, TextStart + TextLength).</summary>
    public string? Text { get; init; }

    /// <summary>First character of the run in <see cref="Text"/>.</summary>
    public int TextStart { get; init; }

    /// <summary>Number of characters in the run.</summary>
    public int TextLength { get; init; }

    /// <summary>For text and icons: font size in screen pixels.</summary>
    public float FontSize { get; init; }

    /// <summary>The graphic that produced the command.</summary>
    public Graphic Source { get; init; }

    /// <summary>The run's characters, without allocating.</summary>
    public readonly ReadOnlySpan<char> TextSpan => Text == null ? default : Text.AsSpan(TextStart, TextLength);
}
