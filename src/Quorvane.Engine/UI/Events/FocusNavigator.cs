using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Keyboard focus that goes where a click would: a control counts only while a press at its middle
/// would reach it, so a pop-up's dimmed background, a cover or a page on its way out keeps the keys
/// off what lies beneath. Tab moves through such controls in reading order (rows from the top, left
/// to right within a row). Its lists are reused, so a key press allocates nothing once warm.
/// </summary>
internal sealed class FocusNavigator
{
    // Controls whose middles lie this close in height share a row, whatever a pixel of layout says.
    private const float ROW_TOLERANCE = 8f;

    private readonly UIRaycaster probe = new();
    private readonly List<Selectable> reachable = new(32);

    /// <summary>True when a press at the middle of <paramref name="selectable"/>, on screen, would reach it now.</summary>
    public bool IsReachable(Selectable selectable)
    {
        if (!selectable.IsInteractableInHierarchy || selectable.Transform is not RectTransform rect) return false;
        var middle = rect.ScreenRect.Center;
        if (middle.X < 0f || middle.Y < 0f || middle.X > Screen.Width || middle.Y > Screen.Height) return false;
        probe.Cast(middle);
        return probe.HitInteractable && ReferenceEquals(EventSystem.FindHandler<Selectable>(probe.Hit), selectable);
    }

    /// <summary>Whether some UI graphic that catches the pointer lies under <paramref name="screenPoint"/>.</summary>
    public bool IsOverUI(Vector2 screenPoint)
    {
        probe.Cast(screenPoint);
        return probe.Hit != null;
    }

    /// <summary>
    /// The reachable control <paramref name="step"/> places after <paramref name="from"/> in reading
    /// order, wrapping around (a negative step goes back); from none, or from a control no longer
    /// reachable, the first (or, going back, the last). Null when nothing is reachable.
    /// </summary>
    public Selectable? Next(IReadOnlyList<Selectable> candidates, Selectable? from, int step)
    {
        reachable.Clear();
        for (var i = 0; i < candidates.Count; i++)
            if (IsReachable(candidates[i])) reachable.Add(candidates[i]);
        if (reachable.Count == 0) return null;
        SortInReadingOrder();
        var count = reachable.Count;
        var start = from == null ? -1 : reachable.IndexOf(from);
        if (start < 0) start = step > 0 ? -1 : count;
        return reachable[((start + step) % count + count) % count];
    }

    // Insertion sort: stable, allocation-free and safe with a tolerance that is not transitive.
    private void SortInReadingOrder()
    {
        for (var i = 1; i < reachable.Count; i++)
        {
            var item = reachable[i];
            var j = i - 1;
            while (j >= 0 && ReadsAfter(reachable[j], item))
            {
                reachable[j + 1] = reachable[j];
                j--;
            }
            reachable[j + 1] = item;
        }
    }

    private static bool ReadsAfter(Selectable a, Selectable b)
    {
        var pa = MiddleOf(a);
        var pb = MiddleOf(b);
        return MathF.Abs(pa.Y - pb.Y) > ROW_TOLERANCE ? pa.Y > pb.Y : pa.X > pb.X;
    }

    private static Vector2 MiddleOf(Selectable selectable) => ((RectTransform)selectable.Transform).ScreenRect.Center;
}
