using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The ring round the button the keyboard's focus is on: shown from the Tab that put it there while
/// the button can take Enter, hidden while the mouse moves. Round and pill-shaped buttons alike get a
/// pill ring, which is a circle on a square.
/// </summary>
public sealed class KeyboardFocusRing : Component
{
    /// <summary>How far the ring stands out round the button, in canvas units.</summary>
    public const float MARGIN = 18f;

    public RectTransform? view;

    private readonly PointerWatch pointer = new();
    private bool byKeys;

    /// <summary>The button the ring is round, or null while it is hidden.</summary>
    public Selectable? Target { get; private set; }

    protected override void Update()
    {
        if (pointer.Moved()) byKeys = false;
        if (Input.IsKeyPressedThisFrame(Key.Tab)) byKeys = true;
    }

    // After the events have moved the focus this frame, so the ring is never a frame behind.
    protected override void LateUpdate()
    {
        var events = EventSystem.Current;
        var focused = events?.Focused;
        Target = byKeys && focused != null && events!.IsReachable(focused) ? focused : null;
        if (view == null) return;
        var visible = Target is { Transform: RectTransform };
        if (view.GameObject.ActiveSelf != visible) view.GameObject.SetActive(visible);
        if (!visible || view.Parent is not RectTransform parent) return;
        var rect = ((RectTransform)Target!.Transform).ScreenRect;
        var min = parent.ScreenToLocal(rect.Min);
        var max = parent.ScreenToLocal(rect.Max);
        view.AnchoredPosition = (min + max) * 0.5f;
        view.SizeDelta = Vector2.Abs(max - min) + new Vector2(MARGIN * 2f, MARGIN * 2f);
    }
}
