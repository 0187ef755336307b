namespace Quorvane.Engine;

/// <summary>Text placed in the 3-D scene (floating numbers, labels on the board); the back end lays out and draws the glyphs.</summary>
public sealed class TextMesh : Component
{
    internal static LiveList<TextMesh> Live { get; } = new();

    public string Text { get; set; } = "";

    /// <summary>Nominal glyph size; the drawn line height is <see cref="FontSize"/> × <see cref="CharacterSize"/> world units (times the object's scale).</summary>
    public float FontSize { get; set; } = 10f;

    /// <summary>World units per unit of font size.</summary>
    public float CharacterSize { get; set; } = 0.05f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public TextFacing Facing { get; set; } = TextFacing.Billboard;

    /// <summary>World height of one line, before the object's scale.</summary>
    public float LineHeight => FontSize * CharacterSize;

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
