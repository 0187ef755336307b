using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Base of the groups that place their active children. Layout runs in late update, only after a
/// change: a property, the group's own size, or which children exist or are active.
/// Positions are worked out from the top-left inner corner, x to the right and y downwards.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutSource
{
    private readonly List<RectTransform> children = new();
    private Padding padding;
    private TextAnchor childAlignment;
    private bool dirty = true;
    private int lastActiveSignature = -1;
    private Vector2 lastSize = new(float.NaN);

    /// <summary>Margins between the group's edges and its children.</summary>
    public Padding Padding { get => padding; set { padding = value; SetDirty(); } }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor ChildAlignment { get => childAlignment; set { childAlignment = value; SetDirty(); } }

    /// <summary>Width that fits every child at its preferred size.</summary>
    public abstract float PreferredWidth { get; }

    /// <summary>Height that fits every child at its preferred size.</summary>
    public abstract float PreferredHeight { get; }

    /// <summary>The group's rectangle.</summary>
    public RectTransform RectTransform => GameObject.Rect();

    /// <summary>The children the last layout placed, in sibling order.</summary>
    protected List<RectTransform> Children => children;

    /// <summary>Horizontal share of spare room before the children (0, 0.5 or 1).</summary>
    protected float AlignX => (int)childAlignment % 3 * 0.5f;

    /// <summary>Vertical share of spare room above the children (0, 0.5 or 1).</summary>
    protected float AlignY => (int)childAlignment / 3 * 0.5f;

    /// <summary>Asks for a layout at the next late update.</summary>
    public void SetDirty() => dirty = true;

    /// <summary>Places the children now.</summary>
    public void ApplyLayout()
    {
        dirty = false;
        GatherChildren();
        if (children.Count > 0) Arrange(RectTransform.LocalRect.Size - new Vector2(padding.Horizontal, padding.Vertical));
    }

    /// <summary>Places <see cref="Children"/> inside the inner size.</summary>
    protected abstract void Arrange(Vector2 inner);

    /// <summary>Puts a child at (x, y) from the inner top-left corner with the given size.</summary>
    protected void Place(RectTransform child, float x, float y, Vector2 size)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        var pivot = child.Pivot;
        child.SetBoth(new Vector2(padding.Left + x + pivot.X * size.X, -(padding.Top + y + (1f - pivot.Y) * size.Y)), size);
    }

    /// <summary>The active children the group lays out (it refreshes the list first).</summary>
    protected List<RectTransform> GatherChildren()
    {
        children.Clear();
        var node = Transform;
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i) is not RectTransform child || !child.GameObject.ActiveInHierarchy) continue;
            var element = child.GameObject.GetComponent<LayoutElement>();
            if (element != null && element.Enabled && element.IgnoreLayout) continue;
            children.Add(child);
        }
        return children;
    }

    protected override void OnEnable()
    {
        GameObject.HierarchyChanged += SetDirty;
        SetDirty();
    }

    protected override void OnDisable()
    {
        GameObject.HierarchyChanged -= SetDirty;
    }

    protected internal override void LateUpdate()
    {
        // Activation, resizing and children's wanted sizes raise no event, so compare signatures;
        // moving the group (a scrolling list) changes none of them and costs no layout.
        var signature = ChildSignature();
        var size = RectTransform.LocalRect.Size;
        if (signature != lastActiveSignature || size != lastSize)
        {
            lastActiveSignature = signature;
            lastSize = size;
            dirty = true;
        }
        if (dirty) ApplyLayout();
    }

    /// <summary>Hash of which children are active and the sizes they ask for (animated or re-texted children).</summary>
    private int ChildSignature()
    {
        var hash = new HashCode();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            var active = child.GameObject.ActiveSelf;
            hash.Add(active);
            if (!active || child is not RectTransform rect) continue;
            hash.Add(LayoutSizes.Preferred(rect, 0));
            hash.Add(LayoutSizes.Preferred(rect, 1));
            hash.Add(LayoutSizes.Flexible(rect, 0));
            hash.Add(LayoutSizes.Flexible(rect, 1));
        }
        return hash.ToHashCode();
    }
}
