using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds the lives indicator in the HUD's look, a twin of the coin balance: a light pill with the
/// coral heart holding the count at its left end, the countdown in dark ink beside it and, at its
/// right end, the round gold "+" that opens the add-lives panel.
/// </summary>
public static class LivesIndicatorBuilder
{
    public const string NAME = "Lives Indicator";
    public const string ADD_BUTTON_NAME = "Add Lives Button";

    public static readonly Vector2 Size = new(380f, 112f);

    private const float HEART_SIZE = 118f;
    private const float BUTTON_SIZE = 94f;
    private const float EDGE = 9f;

    /// <summary>The indicator in the top-left corner, across from the coin balance.</summary>
    public static LivesIndicator TopLeft(RectTransform safeArea)
    {
        var slot = ScreenWidgets.Slot("Lives", safeArea, new Vector2(0f, 1f), new Vector2(35f + Size.X / 2f, ScreenWidgets.TOP_ROW_Y), Size);
        return Create(slot, Vector2.Zero);
    }

    public static LivesIndicator Create(Transform parent, Vector2 position)
    {
        var root = UI.CreateObject(NAME, parent);
        root.Rect().SetBoth(position, Size);
        root.AddComponent<CanvasGroup>();

        var shadow = UIBuild.Image("Shadow", root.Transform, UIPalette.Shadow, UISprites.Shadow);
        shadow.RaycastTarget = false;
        shadow.RectTransform.SetBoth(new Vector2(0f, -10f), Size + new Vector2(60f, 60f));
        UIBuild.Image("Back", root.Transform, UIPalette.Card, UISprites.Pill).RectTransform.SetBoth(Vector2.Zero, Size);

        // The heart's lobes carry its weight, so it sits a little low and the count a little above its middle.
        var heartX = -Size.X / 2f + HEART_SIZE / 2f + 2f;
        var heart = UIBuild.Icon("Heart", root.Transform, UISprites.Heart, UIPalette.Coral, new Vector2(heartX, -4f), new Vector2(HEART_SIZE, HEART_SIZE));
        var count = UIBuild.Line("Count", heart.Transform, "", 60f, UIPalette.Card, new Vector2(0f, 10f), new Vector2(110f, 80f));
        var infinity = UIBuild.Icon("Infinity", heart.Transform, LivesSprites.Infinity, UIPalette.Card, new Vector2(0f, 10f), new Vector2(80f, 80f));
        infinity.GameObject.SetActive(false);

        var buttonX = Size.X / 2f - BUTTON_SIZE / 2f - EDGE;
        var button = UIBuild.Image(ADD_BUTTON_NAME, root.Transform, UIPalette.Accent, UISprites.Circle);
        button.RectTransform.SetBoth(new Vector2(buttonX, 0f), new Vector2(BUTTON_SIZE, BUTTON_SIZE));
        UIBuild.Icon("Plus", button.Transform, UISprites.Plus, UIPalette.CardInk, Vector2.Zero, new Vector2(BUTTON_SIZE * 0.62f, BUTTON_SIZE * 0.62f));
        var addButton = button.GameObject.AddComponent<Button>();
        addButton.TargetGraphic = button;

        var left = heartX + HEART_SIZE / 2f;
        var besideButton = Between(left, buttonX - BUTTON_SIZE / 2f - 4f);
        var alone = Between(left, Size.X / 2f - 20f);
        var time = UIBuild.Line("Time", root.Transform, LivesSystem.TEXT_FULL, 44f, UIPalette.CardInk, alone.anchoredPosition, alone.sizeDelta);

        return root.AddComponent(new LivesIndicator
        {
            livesCountText = count,
            infinityImage = infinity,
            durationText = time,
            addButton = addButton,
            defaultTransformData = besideButton,
            fullTransformData = alone,
        });
    }

    private static CachedRectTransform Between(float left, float right) =>
        new(new Vector2((left + right) / 2f, 0f), new Vector2(right - left, Size.Y));
}
