using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds one bar button: a rounded tile in the power-up's colour over a soft shadow, the white
/// icon on it, the stock on a navy badge at the top-right corner (a green plus when the stock is
/// empty), a dark veil while busy, a white frame while selected, a countdown over the icon, and a
/// slate cover with a lock and "LEVEL n" while the level has not come.
/// </summary>
public static class PUUIBehaviorBuilder
{
    public const float SIZE = 184f;
    public const float BADGE_SIZE = 82f;
    public const float OUTLINE_WIDTH = 20f;

    /// <summary>The button as a template the bar copies once per power-up.</summary>
    public static ObjectTemplate Template { get; } = new("Power Up Button", parent => Create(parent).GameObject);

    public static PUUIBehavior Create(Transform? parent)
    {
        var root = UI.CreateObject("Power Up Button", parent);
        root.Rect().SetBoth(Vector2.Zero, new Vector2(SIZE, SIZE));
        // The whole square takes the press, badges and frame included.
        root.AddComponent<Image>().Color = Color.Clear;
        var button = root.AddComponent<Button>();
        var item = root.AddComponent<PUUIBehavior>();

        item.selectedOutlineObject = Panel("Selected Outline", root.Transform, PUUILook.Selected, SIZE + 2f * OUTLINE_WIDTH).GameObject;
        item.selectedOutlineObject.SetActive(false);
        var shadow = UIBuild.Icon("Shadow", root.Transform, UISprites.Shadow, UIPalette.Shadow, new Vector2(0f, -12f), new Vector2(SIZE + 60f, SIZE + 60f));
        shadow.RaycastTarget = false;
        item.backgroundImage = Panel("Background", root.Transform, Color.White, SIZE);
        button.TargetGraphic = item.backgroundImage;

        var content = UI.CreateObject("Content", root.Transform).Rect();
        content.SetBoth(Vector2.Zero, new Vector2(SIZE, SIZE));
        item.defaultElementsObjects = [content.GameObject];
        item.iconImage = UIBuild.Icon("Icon", content, null, Color.White, Vector2.Zero, new Vector2(SIZE * 0.68f, SIZE * 0.68f));
        item.iconImage.PreserveAspect = true;

        var corner = new Vector2(SIZE / 2f - 14f, SIZE / 2f - 14f);
        var amount = UIBuild.Icon("Amount", content, UISprites.Circle, UIPalette.CardInk, corner, new Vector2(BADGE_SIZE, BADGE_SIZE));
        item.amountText = UIBuild.Line("Amount Text", amount.Transform, "", 46f, UIPalette.Card, new Vector2(0f, 2f), new Vector2(BADGE_SIZE, BADGE_SIZE));
        item.amountContainerObject = amount.GameObject;
        var purchase = UIBuild.Icon("Purchase", content, UISprites.Circle, PUUILook.Purchase, corner, new Vector2(BADGE_SIZE, BADGE_SIZE));
        UIBuild.Icon("Plus", purchase.Transform, UISprites.Plus, UIPalette.Card, Vector2.Zero, new Vector2(BADGE_SIZE * 0.6f, BADGE_SIZE * 0.6f));
        item.amountPurchaseObject = purchase.GameObject;

        item.busyStateVisualsObject = Panel("Busy", root.Transform, PUUILook.Busy, SIZE).GameObject;
        item.busyStateVisualsObject.SetActive(false);
        AddTimer(item, root.Transform);
        AddLock(item, root.Transform);

        item.bounce = Bounce();
        return item;
    }

    // A dark sweep over the icon that empties clockwise as the countdown runs, the seconds on it.
    private static void AddTimer(PUUIBehavior item, Transform root)
    {
        var timer = UI.CreateObject("Timer", root).Rect();
        timer.SetBoth(Vector2.Zero, new Vector2(SIZE, SIZE));
        var fill = UIBuild.Icon("Timer Fill", timer, UISprites.Circle, PUUILook.Busy, Vector2.Zero, new Vector2(SIZE * 0.8f, SIZE * 0.8f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        item.timerBackground = fill;
        item.timerText = UIBuild.Line("Timer Text", timer, "", 56f, UIPalette.Card, Vector2.Zero, new Vector2(SIZE, SIZE));
        item.timerObject = timer.GameObject;
        item.timerObject.SetActive(false);
    }

    private static void AddLock(PUUIBehavior item, Transform root)
    {
        var cover = Panel("Lock", root, PUUILook.Locked, SIZE);
        UIBuild.Icon("Padlock", cover.Transform, PUUILook.Lock, UIPalette.Card, new Vector2(0f, 24f), new Vector2(86f, 86f));
        item.lockText = UIBuild.Line("Lock Text", cover.Transform, "", 32f, UIPalette.Card, new Vector2(0f, -54f), new Vector2(SIZE - 12f, 50f));
        item.lockStateObject = cover.GameObject;
        item.lockStateObject.SetActive(false);
    }

    private static Image Panel(string name, Transform parent, Color color, float size) =>
        UIBuild.Icon(name, parent, UISprites.Panel, color, Vector2.Zero, new Vector2(size, size));

    // A quick squash and stretch: wider and lower, then taller, then at rest.
    private static SimpleBounce Bounce() => new()
    {
        bounceDuration = 0.3f,
        bounceScaleX = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.3f, 1.14f), new Keyframe(0.65f, 0.96f), new Keyframe(1f, 1f)),
        bounceScaleY = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.3f, 0.9f), new Keyframe(0.65f, 1.05f), new Keyframe(1f, 1f)),
        bounceScaleZ = AnimationCurve.Linear(0f, 1f, 1f, 1f),
    };
}
