using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A scroll view: drags move <see cref="Content"/> inside <see cref="Viewport"/> (which clips it).
/// Released content keeps its velocity and slows down by <see cref="DecelerationRate"/> per second;
/// elastic content pulled past an edge resists the pull and springs back within about
/// <see cref="Elasticity"/> seconds. Distances are canvas units, on unscaled time.
/// Normalised position is 0 at the left / bottom and 1 at the right / top.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IPointerDownHandler
{
    private RectTransform? viewport;
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private Vector2 previousPosition;
    private Vector2 springVelocity;

    /// <summary>The moving rectangle, usually a child of the viewport anchored to its top.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The clipping window; its own rectangle when unset. It gets a <see cref="RectMask"/> when missing.</summary>
    public RectTransform Viewport
    {
        get => viewport ?? GameObject.Rect();
        set
        {
            viewport = value;
            if (value.GameObject.GetComponent<RectMask>() == null) value.GameObject.AddComponent<RectMask>();
        }
    }

    /// <summary>Scroll along x.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Scroll along y (default true).</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Behaviour at the edges (default elastic).</summary>
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Spring-back time in seconds for elastic movement.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Keep moving after release (default true).</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of velocity kept after one second of free movement.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>True while the pointer drags the content.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Both axes: 0..1 along the scrollable range; setting clamps.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(NormalizedAlong(0), NormalizedAlong(1));
        set
        {
            SetNormalizedAlong(0, value.X);
            SetNormalizedAlong(1, value.Y);
        }
    }

    /// <summary>0 shows the left end, 1 the right end.</summary>
    public float HorizontalNormalizedPosition { get => NormalizedAlong(0); set => SetNormalizedAlong(0, value); }

    /// <summary>0 shows the bottom, 1 the top.</summary>
    public float VerticalNormalizedPosition { get => NormalizedAlong(1); set => SetNormalizedAlong(1, value); }

    protected override void Awake()
    {
        // Without a mask, scrolled-out items would still draw and catch taps outside the view.
        if (viewport == null && GameObject.GetComponent<RectMask>() == null) GameObject.AddComponent<RectMask>();
    }

    /// <summary>A press stops a coasting list.</summary>
    public void OnPointerDown(PointerEventData data) => Velocity = Vector2.Zero;

    /// <summary>Starts following the pointer from where the press began.</summary>
    public void OnBeginDrag(PointerEventData data)
    {
        if (Content == null) return;
        IsDragging = true;
        Velocity = Vector2.Zero;
        dragStartPointer = ToCanvas(data.PressPosition);
        dragStartContent = Content.AnchoredPosition;
    }

    /// <summary>Moves the content with the pointer, resisting or stopping past the edges.</summary>
    public void OnDrag(PointerEventData data)
    {
        if (!IsDragging || Content == null) return;
        var target = dragStartContent + (ToCanvas(data.Position) - dragStartPointer) * CanvasToContentUnits();
        var position = Masked(target, Content.AnchoredPosition);
        Content.AnchoredPosition = position;
        var offset = BoundsOffset();
        if (MovementType == ScrollMovement.Unrestricted || offset == Vector2.Zero) return;
        var view = Viewport.CanvasRect.Size;
        var corrected = position + offset * CanvasToContentUnits();
        if (MovementType == ScrollMovement.Elastic)
            corrected -= new Vector2(Rubber(offset.X, view.X), Rubber(offset.Y, view.Y)) * CanvasToContentUnits();
        Content.AnchoredPosition = Masked(corrected, position);
    }

    /// <summary>Hands the content over to inertia and spring-back.</summary>
    public void OnEndDrag(PointerEventData data) => IsDragging = false;

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        var position = Content.AnchoredPosition;
        if (IsDragging)
        {
            var measured = (position - previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, MathX.Clamp01(dt * 10f));
        }
        else
        {
            position = FreeMove(position, dt);
            Content.AnchoredPosition = position;
        }
        previousPosition = Content.AnchoredPosition;
    }

    private Vector2 FreeMove(Vector2 position, float dt)
    {
        var offset = BoundsOffset() * CanvasToContentUnits();
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis)) { velocity = With(velocity, axis, 0f); continue; }
            var o = Get(offset, axis);
            if (MovementType == ScrollMovement.Elastic && o != 0f)
            {
                var v = Get(springVelocity, axis);
                var p = SpringTo(Get(position, axis), Get(position, axis) + o, ref v, Elasticity, dt);
                springVelocity = With(springVelocity, axis, v);
                position = With(position, axis, MathF.Abs(p - (Get(position, axis) + o)) < 0.01f ? Get(position, axis) + o : p);
                velocity = With(velocity, axis, 0f);
                continue;
            }
            springVelocity = With(springVelocity, axis, 0f);
            var speed = Inertia ? Get(velocity, axis) * MathF.Pow(DecelerationRate, dt) : 0f;
            if (MathF.Abs(speed) < 1f) speed = 0f;
            velocity = With(velocity, axis, speed);
            position = With(position, axis, Get(position, axis) + speed * dt);
        }
        Velocity = velocity;
        if (MovementType != ScrollMovement.Clamped) return position;
        Content!.AnchoredPosition = position;
        var clamp = BoundsOffset() * CanvasToContentUnits();
        if (clamp.X != 0f) Velocity = With(Velocity, 0, 0f);
        if (clamp.Y != 0f) Velocity = With(Velocity, 1, 0f);
        return Masked(position + clamp, position);
    }

    /// <summary>How far (canvas units) the content must move to sit inside the viewport's bounds.</summary>
    public Vector2 BoundsOffset()
    {
        if (Content == null) return Vector2.Zero;
        var view = Viewport.CanvasRect;
        var content = Content.CanvasRect;
        var offset = Vector2.Zero;
        if (Horizontal)
            offset.X = content.Width <= view.Width ? view.X - content.X
                : content.X > view.X ? view.X - content.X
                : content.XMax < view.XMax ? view.XMax - content.XMax : 0f;
        if (Vertical)
            offset.Y = content.Height <= view.Height ? view.YMax - content.YMax
                : content.Y > view.Y ? view.Y - content.Y
                : content.YMax < view.YMax ? view.YMax - content.YMax : 0f;
        return offset;
    }

    private float NormalizedAlong(int axis)
    {
        if (Content == null) return 0f;
        var view = Viewport.CanvasRect;
        var content = Content.CanvasRect;
        var range = Get(content.Size, axis) - Get(view.Size, axis);
        if (range <= 0f) return axis == 1 ? 1f : 0f;
        return (Get(view.Min, axis) - Get(content.Min, axis)) / range;
    }

    private void SetNormalizedAlong(int axis, float value)
    {
        if (Content == null) return;
        var view = Viewport.CanvasRect;
        var content = Content.CanvasRect;
        var range = Get(content.Size, axis) - Get(view.Size, axis);
        if (range <= 0f) return;
        var desiredMin = Get(view.Min, axis) - MathX.Clamp01(value) * range;
        var delta = (desiredMin - Get(content.Min, axis)) * CanvasToContentUnits();
        Content.AnchoredPosition = With(Content.AnchoredPosition, axis, Get(Content.AnchoredPosition, axis) + delta);
        Velocity = With(Velocity, axis, 0f);
    }

    /// <summary>Resistance curve: the shown overshoot grows ever slower as the pull grows.</summary>
    private static float Rubber(float overshoot, float viewSize)
    {
        if (overshoot == 0f || viewSize <= 0f) return 0f;
        var shown = (1f - 1f / (MathF.Abs(overshoot) * 0.55f / viewSize + 1f)) * viewSize;
        return MathF.Sign(overshoot) * shown;
    }

    /// <summary>Critically damped spring step towards <paramref name="target"/>.</summary>
    private static float SpringTo(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var omega = 2f / MathF.Max(0.0001f, smoothTime);
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        return target + (change + temp) * decay;
    }

    private float CanvasToContentUnits()
    {
        if (Content?.Parent is not RectTransform parent) return 1f;
        var canvasWidth = parent.CanvasRect.Width;
        return canvasWidth > 0f ? parent.LocalRect.Width / canvasWidth : 1f;
    }

    private Vector2 ToCanvas(Vector2 screen) => UI.ScreenToCanvas(screen, Viewport.RootCanvas);

    private Vector2 Masked(Vector2 moved, Vector2 original) => new(Horizontal ? moved.X : original.X, Vertical ? moved.Y : original.Y);

    private bool Scrolls(int axis) => axis == 0 ? Horizontal : Vertical;

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
