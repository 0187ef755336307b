using Quorvane.Engine;

namespace Quorvane.Testing;

/// <summary>
/// What of the UI a player can see: active and enabled, on the screen, not on a switched-off canvas
/// (a closed page) and not faded out by an alpha group.
/// </summary>
internal static class ShownUI
{
    public static bool IsShown(Component component)
    {
        if (!component.IsActiveAndEnabled) return false;
        var alphaDecided = false;
        for (var t = component.Transform; t != null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas != null && !canvas.Enabled) return false;
            if (alphaDecided) continue;
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group != null && group.Enabled && group.Alpha <= 0f) return false;
            // A group that ignores the groups above decides the alpha; canvases above still count.
            if (group != null && group.Enabled && group.IgnoreParentGroups) alphaDecided = true;
        }
        return true;
    }

    /// <summary>Shown, of some size (not scaled down to nothing) and at least partly inside the screen.</summary>
    public static bool IsOnScreen(Component component)
    {
        if (!IsShown(component)) return false;
        var rect = component.GameObject.Rect().ScreenRect;
        return rect.Width > 0f && rect.Height > 0f && rect.XMax > 0f && rect.X < Screen.Width && rect.YMax > 0f && rect.Y < Screen.Height;
    }

    /// <summary>
    /// The visible text of every shown <see cref="Text"/>, in scene order, or only of those under
    /// <paramref name="root"/>; empty texts left out.
    /// </summary>
    public static List<string> Texts(GameObject? root = null)
    {
        var texts = new List<string>();
        foreach (var text in root == null ? SceneManager.FindObjectsOfType<Text>() : root.GetComponentsInChildren<Text>())
        {
            if (!IsShown(text)) continue;
            var visible = text.VisibleText.Trim();
            if (visible.Length > 0) texts.Add(visible);
        }
        return texts;
    }

    /// <summary>A button's label: the visible text of its first shown <see cref="Text"/>, or empty.</summary>
    public static string LabelOf(Button button)
    {
        foreach (var text in button.GameObject.GetComponentsInChildren<Text>())
            if (IsShown(text)) return text.VisibleText.Trim();
        return "";
    }
}
