using System.Numerics;

namespace Quorvane.Engine;

/// <summary>State inherited down the UI tree while it is walked: group alpha and input, clip, pressed scaling.</summary>
public readonly struct UIDrawState
{
    /// <summary>Creates a state; the walk builds these, tests rarely need to.</summary>
    public UIDrawState(float alpha, bool interactable, bool blocksRaycasts, Rect clip, Vector2 scale, Vector2 offset)
    {
        Alpha = alpha;
        Interactable = interactable;
        BlocksRaycasts = blocksRaycasts;
        Clip = clip;
        Scale = scale;
        Offset = offset;
    }

    /// <summary>Product of the alpha of enclosing groups.</summary>
    public float Alpha { get; }

    /// <summary>False when an enclosing group is not interactable.</summary>
    public bool Interactable { get; }

    /// <summary>False when an enclosing group lets the pointer through.</summary>
    public bool BlocksRaycasts { get; }

    /// <summary>Clip rectangle in screen pixels.</summary>
    public Rect Clip { get; }

    /// <summary>Visual scale of pressed buttons above, applied as p × Scale + Offset in screen pixels.</summary>
    public Vector2 Scale { get; }

    /// <summary>Offset part of the visual scaling.</summary>
    public Vector2 Offset { get; }

    /// <summary>The whole-screen state nothing has touched yet.</summary>
    public static UIDrawState Root => new(1f, true, true, new Rect(0, 0, Screen.Width, Screen.Height), Vector2.One, Vector2.Zero);

    /// <summary>Applies the visual scaling to a screen rectangle.</summary>
    public Rect Apply(Rect rect)
    {
        if (Scale == Vector2.One && Offset == Vector2.Zero) return rect;
        var min = rect.Min * Scale + Offset;
        return new Rect(min.X, min.Y, rect.Width * Scale.X, rect.Height * Scale.Y);
    }

    /// <summary>Combines with a group below.</summary>
    public UIDrawState With(CanvasGroup group) => group.IgnoreParentGroups
        ? new(group.Alpha, group.Interactable, group.BlocksRaycasts, Clip, Scale, Offset)
        : new(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts, Clip, Scale, Offset);

    /// <summary>Narrows the clip to a mask's screen rectangle.</summary>
    public UIDrawState ClippedTo(Rect screenRect) => new(Alpha, Interactable, BlocksRaycasts, Intersect(Clip, screenRect), Scale, Offset);

    /// <summary>Adds a visual scale of <paramref name="factor"/> about the screen point <paramref name="center"/>.</summary>
    public UIDrawState ScaledAbout(Vector2 center, float factor)
    {
        // New mapping: q = c + (p' - c) × k applied after the existing p' = p × S + O.
        var k = new Vector2(factor);
        return new(Alpha, Interactable, BlocksRaycasts, Clip, Scale * k, Offset * k + center * (Vector2.One - k));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var xMax = MathF.Min(a.XMax, b.XMax);
        var yMax = MathF.Min(a.YMax, b.YMax);
        return new Rect(x, y, MathF.Max(0f, xMax - x), MathF.Max(0f, yMax - y));
    }
}
