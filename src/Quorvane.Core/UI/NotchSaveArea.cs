using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Keeps registered rectangles inside the screen's safe area (the whole window on a desktop), less
/// the strip a bottom banner advertisement takes, and reports how far the safe area's top sits below
/// the screen's top in reference units (<see cref="TopOffset"/>). One per scene's controller.
/// </summary>
[Serializable]
public sealed class NotchSaveArea
{
    /// <summary>Screen pixels kept free at the bottom for the banner.</summary>
    public const float BANNER_MARGIN = 110f;

    private static readonly List<RectTransform> registeredTransforms = new();
    private static NotchSaveArea? instance;
    private static Rect lastSafeArea;
    private static Vector2Int lastScreenSize;
    private static Vector2 virtualResolution;
    private static float topOffset;
    private static Func<bool>? bannerCheck;

    public RectTransform[] safePanels = [];
    public bool conformX = true;
    public bool conformY = true;

    public static NotchSaveArea? Instance => instance;

    /// <summary>Distance from the screen's top to the safe area's top, in reference units.</summary>
    public static float TopOffset => topOffset;

    /// <summary>The last safe area applied, in screen pixels with the origin at the top-left.</summary>
    public static Rect LastSafeArea => lastSafeArea;

    /// <summary>
    /// Answers whether a bottom banner is on screen (a banner provider is set, forced ads are on and
    /// the banner shows); the advertising service plugs itself in here. Without it no room is kept.
    /// </summary>
    public static Func<bool>? BannerCheck { get => bannerCheck; set => bannerCheck = value; }

    /// <summary>Becomes the instance for a screen of <paramref name="resolution"/> reference units and fits its panels.</summary>
    public void Init(Vector2 resolution)
    {
        instance = this;
        virtualResolution = resolution;
        foreach (var panel in safePanels) RegisterRectTransform(panel);
        Refresh(false);
    }

    /// <summary>Keeps <paramref name="rectTransform"/> inside the safe area from now on.</summary>
    public static void RegisterRectTransform(RectTransform rectTransform)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        if (!registeredTransforms.Contains(rectTransform)) registeredTransforms.Add(rectTransform);
        instance?.Refresh(true);
    }

    /// <summary>Applies the safe area when it or the screen changed, or always with <paramref name="forceRefresh"/>.</summary>
    public void Refresh(bool forceRefresh)
    {
        var safe = Screen.SafeArea;
        var size = new Vector2Int(Screen.Width, Screen.Height);
        if (!forceRefresh && safe == lastSafeArea && size == lastScreenSize) return;
        lastScreenSize = size;
        ApplySafeArea(safe);
    }

    /// <summary>Fits every registered rectangle to <paramref name="rect"/> (screen pixels, origin top-left).</summary>
    public void ApplySafeArea(Rect rect)
    {
        lastSafeArea = rect;
        float width = Screen.Width, height = Screen.Height;
        // Anchors count from the bottom-left corner.
        float x = rect.X, y = height - rect.YMax, w = rect.Width, h = rect.Height;
        if (!conformX)
        {
            x = 0f;
            w = width;
        }
        if (!conformY)
        {
            y = 0f;
            h = height;
        }
        if (bannerCheck?.Invoke() == true)
        {
            y += BANNER_MARGIN;
            h -= BANNER_MARGIN;
        }
        if (width <= 0f || height <= 0f) return;
        topOffset = (1f - (y + h) / height) * virtualResolution.Y;

        var min = new Vector2(x / width, y / height);
        var max = new Vector2((x + w) / width, (y + h) / height);
        if (min.X < 0f || min.Y < 0f || max.X < 0f || max.Y < 0f) return;
        for (var i = registeredTransforms.Count - 1; i >= 0; i--)
        {
            var panel = registeredTransforms[i];
            if (!GameObject.IsAlive(panel.GameObject))
            {
                registeredTransforms.RemoveAt(i);
                continue;
            }
            panel.AnchorMin = min;
            panel.AnchorMax = max;
        }
    }

    public static void UnloadStatic()
    {
        registeredTransforms.Clear();
        instance = null;
        lastSafeArea = default;
        lastScreenSize = default;
        virtualResolution = default;
        topOffset = 0f;
        bannerCheck = null;
    }
}
