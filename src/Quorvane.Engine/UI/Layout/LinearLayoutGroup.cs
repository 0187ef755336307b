using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Places children in one row or column. With child size control on an axis, children get their
/// preferred size, shrink towards their minimum when space is short and share spare space by their
/// flexible weights (force expand gives every child a weight of at least 1). Without it, children
/// keep their size and force expand only widens their slots.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly List<float> sizes = new();
    private readonly int mainAxis;
    private float spacing;
    private bool controlWidth;
    private bool controlHeight;
    private bool expandWidth = true;
    private bool expandHeight = true;

    protected LinearLayoutGroup(int mainAxis) => this.mainAxis = mainAxis;

    /// <summary>Gap between neighbouring children.</summary>
    public float Spacing { get => spacing; set { spacing = value; SetDirty(); } }

    /// <summary>The group sets children's widths (from their layout sizes).</summary>
    public bool ControlChildWidth { get => controlWidth; set { controlWidth = value; SetDirty(); } }

    /// <summary>The group sets children's heights (from their layout sizes).</summary>
    public bool ControlChildHeight { get => controlHeight; set { controlHeight = value; SetDirty(); } }

    /// <summary>Children share spare width (default true).</summary>
    public bool ChildForceExpandWidth { get => expandWidth; set { expandWidth = value; SetDirty(); } }

    /// <summary>Children share spare height (default true).</summary>
    public bool ChildForceExpandHeight { get => expandHeight; set { expandHeight = value; SetDirty(); } }

    public override float PreferredWidth => PreferredAlong(0) + Padding.Horizontal;

    public override float PreferredHeight => PreferredAlong(1) + Padding.Vertical;

    protected override void Arrange(Vector2 inner)
    {
        var crossAxis = 1 - mainAxis;
        var available = Axis(inner, mainAxis);
        var slotExtra = MainSizes(available);
        var used = spacing * (Children.Count - 1) + slotExtra * Children.Count;
        for (var i = 0; i < sizes.Count; i++) used += sizes[i];
        var align = mainAxis == 0 ? AlignX : AlignY;
        var cursor = MathF.Max(0f, available - used) * align;
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            var main = sizes[i];
            var cross = CrossSize(child, Axis(inner, crossAxis));
            var mainPos = cursor + slotExtra * align;
            var crossPos = (Axis(inner, crossAxis) - cross) * (crossAxis == 0 ? AlignX : AlignY);
            if (mainAxis == 0) Place(child, mainPos, crossPos, new Vector2(main, cross));
            else Place(child, crossPos, mainPos, new Vector2(cross, main));
            cursor += main + slotExtra + spacing;
        }
    }

    /// <summary>Fills <see cref="sizes"/> along the main axis; returns extra slot room per child for uncontrolled expansion.</summary>
    private float MainSizes(float available)
    {
        sizes.Clear();
        var control = Controls(mainAxis);
        var expand = Expands(mainAxis);
        float totalMin = 0f, totalPreferred = 0f, totalFlexible = 0f;
        foreach (var child in Children)
        {
            var preferred = control ? LayoutSizes.Preferred(child, mainAxis) : Axis(child.Size, mainAxis);
            sizes.Add(preferred);
            totalPreferred += preferred;
            totalMin += control ? LayoutSizes.Min(child, mainAxis) : preferred;
            totalFlexible += Weight(child, expand);
        }
        var room = available - spacing * (Children.Count - 1);
        if (!control) return expand && room > totalPreferred ? (room - totalPreferred) / Children.Count : 0f;

        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (room >= totalPreferred)
            {
                if (totalFlexible > 0f) sizes[i] += (room - totalPreferred) * Weight(child, expand) / totalFlexible;
            }
            else
            {
                var min = LayoutSizes.Min(child, mainAxis);
                var t = totalPreferred > totalMin ? MathX.Clamp01((room - totalMin) / (totalPreferred - totalMin)) : 0f;
                sizes[i] = MathX.Lerp(min, sizes[i], t);
            }
        }
        return 0f;
    }

    private float CrossSize(RectTransform child, float available)
    {
        var axis = 1 - mainAxis;
        if (!Controls(axis)) return Axis(child.Size, axis);
        if (Expands(axis)) return MathF.Max(available, LayoutSizes.Min(child, axis));
        return MathF.Max(MathF.Min(LayoutSizes.Preferred(child, axis), available), LayoutSizes.Min(child, axis));
    }

    private float PreferredAlong(int axis)
    {
        var children = GatherChildren();
        var total = 0f;
        foreach (var child in children)
        {
            var size = Controls(axis) ? LayoutSizes.Preferred(child, axis) : Axis(child.Size, axis);
            total = axis == mainAxis ? total + size : MathF.Max(total, size);
        }
        if (axis == mainAxis && children.Count > 1) total += spacing * (children.Count - 1);
        return total;
    }

    private float Weight(RectTransform child, bool expand) => MathF.Max(LayoutSizes.Flexible(child, mainAxis), expand ? 1f : 0f);

    private bool Controls(int axis) => axis == 0 ? controlWidth : controlHeight;

    private bool Expands(int axis) => axis == 0 ? expandWidth : expandHeight;

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
