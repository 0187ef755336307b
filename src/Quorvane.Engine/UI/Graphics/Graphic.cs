namespace Quorvane.Engine;

/// <summary>
/// Base of everything the UI draws. A graphic turns itself into draw commands for the back end and,
/// when <see cref="RaycastTarget"/> is on, catches the pointer inside its rectangle.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Base colour; multiplied by the state tint and the alpha of enclosing groups.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic (default true).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Tint set by an interaction state (a pressed or disabled button); white when idle.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>The rectangle this graphic fills.</summary>
    public RectTransform RectTransform => GameObject.Rect();

    /// <summary>Colour with state tint and group alpha applied.</summary>
    protected Color FinalColor(in UIDrawState state)
    {
        var c = Color * StateTint;
        return c.WithAlpha(c.A * state.Alpha);
    }

    /// <summary>Appends this graphic's draw commands in back-to-front order.</summary>
    internal abstract void Emit(List<UIDrawCommand> output, in UIDrawState state);
}
