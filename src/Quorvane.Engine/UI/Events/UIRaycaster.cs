using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Finds the topmost graphic under a screen point in one draw-order walk: the last raycast target
/// drawn that contains the point inside its clip, in a subtree whose groups block raycasts.
/// The same walk lists the selectables in draw order for keyboard focus.
/// </summary>
internal sealed class UIRaycaster : IUIVisitor
{
    private Vector2 point;

    public Graphic? Hit { get; private set; }

    /// <summary>Whether the groups above the hit allow interaction.</summary>
    public bool HitInteractable { get; private set; }

    public List<Selectable> Selectables { get; } = new(32);

    public void Cast(Vector2 screenPoint)
    {
        point = screenPoint;
        Hit = null;
        HitInteractable = false;
        Selectables.Clear();
        UITraversal.Walk(this);
    }

    public void VisitGraphic(Graphic graphic, in UIDrawState state)
    {
        if (!graphic.RaycastTarget || !state.BlocksRaycasts || !state.Clip.Contains(point)) return;
        if (!graphic.RectTransform.ScreenRect.Contains(point)) return;
        Hit = graphic;
        HitInteractable = state.Interactable;
    }

    public void VisitSelectable(Selectable selectable, in UIDrawState state)
    {
        if (state.Interactable) Selectables.Add(selectable);
    }
}
