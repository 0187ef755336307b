using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A transform that places a rectangle inside its parent's rectangle. Canvas units have their
/// origin at the bottom-left of the canvas with +Y up; screen pixels have theirs at the top-left.
/// The rectangle is recomputed lazily: setters mark this node and its subtree dirty, and the first
/// read afterwards recomputes only the dirty chain. Rotation does not affect the rectangle; the
/// X/Y local scale scales it about its pivot and carries down to children.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private bool rectDirty = true;
    private Rect localRect;
    private Vector2 canvasPivot;
    private Vector2 canvasScale = Vector2.One;

    /// <summary>Normalised point of the parent rectangle the lower-left corner is anchored to.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }

    /// <summary>Normalised point of the parent rectangle the upper-right corner is anchored to.</summary>
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }

    /// <summary>Normalised point of this rectangle that <see cref="AnchoredPosition"/> places and scaling keeps fixed.</summary>
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    /// <summary>Offset of the pivot from the anchor reference point, in parent units.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    /// <summary>Anchored position with the local depth as z (the depth does not affect the rectangle).</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(anchoredPosition, LocalPosition.Z);
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y);
            if (value.Z != LocalPosition.Z) LocalPosition = LocalPosition with { Z = value.Z };
        }
    }

    /// <summary>Size added to the distance between the anchors (equals the size when the anchors meet).</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var delta = value - OffsetMin;
            SetBoth(anchoredPosition + delta * (Vector2.One - pivot), sizeDelta - delta);
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var delta = value - OffsetMax;
            SetBoth(anchoredPosition + delta * pivot, sizeDelta + delta);
        }
    }

    /// <summary>The rectangle in its own units, relative to the pivot.</summary>
    public Rect LocalRect { get { Validate(); return localRect; } }

    /// <summary>Size in its own (unscaled) units.</summary>
    public Vector2 Size => LocalRect.Size;

    /// <summary>The rectangle in canvas units (scales of this node and its parents applied).</summary>
    public Rect CanvasRect
    {
        get
        {
            Validate();
            var a = canvasPivot + localRect.Min * canvasScale;
            var b = canvasPivot + localRect.Max * canvasScale;
            var min = Vector2.Min(a, b);
            var max = Vector2.Max(a, b);
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>
    /// The pivot in canvas units: the UI's world position. <see cref="Transform.Position"/> is not
    /// kept in step with the rectangle, so UI code reads positions here.
    /// </summary>
    public Vector2 CanvasPosition
    {
        get
        {
            Validate();
            return canvasPivot;
        }
    }

    /// <summary>The rectangle in screen pixels, origin top-left.</summary>
    public Rect ScreenRect => UI.CanvasToScreen(CanvasRect, RootCanvas);

    /// <summary>The canvas whose space this rectangle lives in (the topmost one above it), if any.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? found = null;
            for (Transform? t = this; t is RectTransform; t = t.Parent)
                found = t.GameObject.GetComponent<Canvas>() ?? found;
            return found;
        }
    }

    /// <summary>Writes the corners in canvas units: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = CanvasRect;
        corners[0] = new Vector2(r.X, r.Y);
        corners[1] = new Vector2(r.X, r.YMax);
        corners[2] = new Vector2(r.XMax, r.YMax);
        corners[3] = new Vector2(r.XMax, r.Y);
    }

    /// <summary>Sets position and size for fixed anchors in one change.</summary>
    public void SetBoth(Vector2 position, Vector2 size)
    {
        if (position == anchoredPosition && size == sizeDelta) return;
        anchoredPosition = position;
        sizeDelta = size;
        MarkDirty();
    }

    /// <summary>Anchors this rectangle to fill its parent, with no offsets.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
        MarkDirty();
    }

    /// <summary>Converts a screen pixel point to this rectangle's local units (relative to the pivot).</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        Validate();
        var canvasPoint = UI.ScreenToCanvas(screenPoint, RootCanvas);
        return (canvasPoint - canvasPivot) / canvasScale;
    }

    /// <summary>Marks the cached rectangle stale for this node and, through the transform, its subtree.</summary>
    protected override void OnTransformChanged()
    {
        rectDirty = true;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkDirty();
    }

    internal void Invalidate() => MarkDirty();

    private void Validate()
    {
        // The root canvas may have been resized since the last read; let it mark the tree first.
        RootCanvas?.Refresh();
        Recompute();
    }

    private void Recompute()
    {
        if (!rectDirty) return;
        Rect parentRect;
        Vector2 parentPivot, parentScale;
        if (Parent is RectTransform parent)
        {
            parent.Recompute();
            parentRect = parent.localRect;
            parentPivot = parent.canvasPivot;
            parentScale = parent.canvasScale;
        }
        else
        {
            var size = UI.CanvasSize(GameObject.GetComponent<Canvas>());
            parentRect = new Rect(0, 0, size.X, size.Y);
            parentPivot = Vector2.Zero;
            parentScale = Vector2.One;
        }

        var anchorLow = parentRect.Min + anchorMin * parentRect.Size;
        var anchorHigh = parentRect.Min + anchorMax * parentRect.Size;
        var ownSize = anchorHigh - anchorLow + sizeDelta;
        var pivotInParent = Vector2.Lerp(anchorLow, anchorHigh, pivot) + anchoredPosition;
        if (Parent is not RectTransform && GameObject.GetComponent<Canvas>() != null)
        {
            // A root canvas always covers the whole screen whatever its authored offsets.
            ownSize = parentRect.Size;
            pivotInParent = pivot * ownSize;
        }

        localRect = new Rect(-pivot.X * ownSize.X, -pivot.Y * ownSize.Y, ownSize.X, ownSize.Y);
        canvasPivot = parentPivot + pivotInParent * parentScale;
        var scale = LocalScale;
        canvasScale = parentScale * new Vector2(scale.X, scale.Y);
        rectDirty = false;
    }
}
