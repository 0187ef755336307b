using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The confirmation's default card: a light card filling its grid cell, the reward's picture on a
/// soft glow in the upper part and its text below. Everything is placed by anchors, so the card
/// reads the same in the large and the small cells.
/// </summary>
public static class RewardCardBuilder
{
    public const string NAME = "Reward Card";

    /// <summary>The card as a template the confirmation copies once per preview.</summary>
    public static ObjectTemplate Template { get; } = new(NAME, parent => Create(parent).GameObject);

    public static UIRewardPreviewBehavior Create(Transform? parent)
    {
        var root = UI.CreateObject(NAME, parent);
        root.AddComponent<CanvasGroup>();
        var card = root.AddComponent<UIRewardPreviewBehavior>();

        var shadow = Fill(UIBuild.Image("Shadow", root.Transform, UIPalette.Shadow, UISprites.Shadow), new Vector2(-34f, -52f), new Vector2(34f, 22f));
        shadow.RaycastTarget = false;
        Fill(UIBuild.Image("Panel", root.Transform, UIPalette.Card, UISprites.Panel), Vector2.Zero, Vector2.Zero).RaycastTarget = false;

        var glow = Anchored(UIBuild.Image("Glow", root.Transform, UIPalette.Accent.WithAlpha(0.16f), UISprites.Circle), new Vector2(0.17f, 0.3f), new Vector2(0.83f, 0.96f));
        glow.PreserveAspect = true;
        glow.RaycastTarget = false;
        var icon = Anchored(UIBuild.Image("Icon", root.Transform, UIPalette.Accent, RewardSprites.Gift), new Vector2(0.24f, 0.37f), new Vector2(0.76f, 0.89f));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        card.image = icon;

        var text = UIBuild.Label("Text", root.Transform, "", 58f, UIPalette.CardInk, Vector2.Zero, Vector2.Zero);
        text.Wrap = false;
        Anchored(text, new Vector2(0.04f, 0.06f), new Vector2(0.96f, 0.36f));
        card.text = text;
        return card;
    }

    private static T Fill<T>(T graphic, Vector2 offsetMin, Vector2 offsetMax) where T : Graphic
    {
        var rect = graphic.RectTransform;
        rect.Stretch();
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return graphic;
    }

    private static T Anchored<T>(T graphic, Vector2 anchorMin, Vector2 anchorMax) where T : Graphic
    {
        var rect = graphic.RectTransform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SetBoth(Vector2.Zero, Vector2.Zero);
        return graphic;
    }
}
