using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Tween.UI;

/// <summary>
/// A 1:1 canvas on the default 1080 × 1920 host holding one of each animated UI target, and a
/// 400 × 400 scroll view at (100, 100) whose 800 × 1200 content is anchored to the view's top-left
/// and lists twelve 100-high items from the top down.
/// </summary>
public sealed class UIStage : IDisposable
{
    public const int ITEM_COUNT = 12;
    public const float ITEM_HEIGHT = 100f;

    private readonly TweenScene scene = new();

    public UIStage()
    {
        Canvas = Engine.UI.CreateCanvas("Canvas");
        var root = Canvas.Transform;
        Panel = Box("Panel", root, 600, 1000, 100, 60).AddComponent<Image>();
        Group = Box("Group", root, 600, 1200, 200, 200).AddComponent<CanvasGroup>();
        GroupChild = Box("GroupChild", Group.Transform, 0, 0, 50, 50).AddComponent<Image>();
        Layout = Box("Layout", root, 600, 1500, 100, 40).AddComponent<LayoutElement>();
        Label = Box("Label", root, 600, 1600, 300, 80).AddComponent<Text>();
        Bar = Box("Bar", root, 600, 1700, 300, 40).AddComponent<SlicedFilledImage>();

        var view = Box("Scroll", root, 100, 100, 400, 400);
        Scroll = view.AddComponent<ScrollRect>();
        Scroll.Horizontal = true;
        Content = Engine.UI.CreateObject("Content", view.Transform).Rect();
        Content.AnchorMin = new Vector2(0, 1);
        Content.AnchorMax = new Vector2(0, 1);
        Content.Pivot = new Vector2(0, 1);
        Content.SizeDelta = new Vector2(800, ITEM_COUNT * ITEM_HEIGHT);
        Scroll.Content = Content;
        Items = new RectTransform[ITEM_COUNT];
        for (var i = 0; i < ITEM_COUNT; i++)
        {
            var item = Engine.UI.CreateObject($"Item{i}", Content).Rect();
            item.AnchorMin = new Vector2(0, 1);
            item.AnchorMax = new Vector2(0, 1);
            item.Pivot = new Vector2(0, 1);
            item.SetBoth(new Vector2(0, -i * ITEM_HEIGHT), new Vector2(400, ITEM_HEIGHT));
            Items[i] = item;
        }
    }

    public HeadlessHost Host => scene.Host;

    public Canvas Canvas { get; }

    public Image Panel { get; }

    public CanvasGroup Group { get; }

    public Image GroupChild { get; }

    public LayoutElement Layout { get; }

    public Text Label { get; }

    public SlicedFilledImage Bar { get; }

    public ScrollRect Scroll { get; }

    public RectTransform Content { get; }

    public RectTransform[] Items { get; }

    /// <summary>The viewport's rectangle in canvas units.</summary>
    public Rect View => Scroll.Viewport.CanvasRect;

    public void Frames(int count) => scene.Frames(count);

    /// <summary>Runs frames until the case is over; fails the test if it is still running after two seconds.</summary>
    public void Finish(TweenCase tween, string what = "") => Host.RunUntil(() => !tween.IsActive, 120, what);

    /// <summary>An element anchored at its parent's bottom-left, with its pivot there too.</summary>
    public static GameObject Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var gameObject = Engine.UI.CreateObject(name, parent);
        var rect = gameObject.Rect();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SetBoth(new Vector2(x, y), new Vector2(w, h));
        return gameObject;
    }

    public void Dispose() => scene.Dispose();
}
