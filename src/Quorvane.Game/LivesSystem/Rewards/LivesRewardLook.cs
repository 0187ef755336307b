using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// How lives rewards look on the confirmation's cards: the coral heart on the framework's card, a
/// gold "MAX" ribbon across it for a raised maximum, the infinity mark in it for infinite lives.
/// </summary>
public static class LivesRewardLook
{
    public const string MAX_RIBBON_TEXT = "MAX";

    public const string LIVES_CARD = "Lives Reward Card";
    public const string MAX_LIVES_CARD = "Max Lives Reward Card";
    public const string INFINITE_MODE_CARD = "Infinite Lives Reward Card";

    public static ObjectTemplate LivesCard { get; } = new(LIVES_CARD, parent => Card(parent, LIVES_CARD).GameObject);

    public static ObjectTemplate MaxLivesCard { get; } = new(MAX_LIVES_CARD, parent => MaxLives(parent).GameObject);

    public static ObjectTemplate InfiniteModeCard { get; } = new(INFINITE_MODE_CARD, parent => InfiniteMode(parent).GameObject);

    /// <summary>Puts the drawn heart and cards on the authored record, where it has none of its own.</summary>
    public static void Dress(LivesData data)
    {
        data.rewardPreviewSprite ??= UISprites.Heart;
        data.rewardPreviewPrefab ??= LivesCard;
        data.rewardMaxLivesPreviewPrefab ??= MaxLivesCard;
        data.rewardInfiniteModePreviewPrefab ??= InfiniteModeCard;
    }

    /// <summary>A lives card: the authored heart in coral, <paramref name="text"/> under it, first among the cards.</summary>
    public static RewardPreview Preview(string text, ObjectTemplate? template) =>
        new(LivesSystem.Data?.RewardPreviewSprite, text, 0, template, UIPalette.Coral);

    // The framework's card with its glow warmed to the heart's coral.
    private static UIRewardPreviewBehavior Card(Transform? parent, string name)
    {
        var card = RewardCardBuilder.Create(parent);
        card.GameObject.Name = name;
        if (card.Transform.Find("Glow")?.GameObject.GetComponent<Image>() is { } glow) glow.Color = UIPalette.Coral.WithAlpha(0.16f);
        return card;
    }

    private static UIRewardPreviewBehavior MaxLives(Transform? parent)
    {
        var card = Card(parent, MAX_LIVES_CARD);
        var ribbon = OnHeart(UIBuild.Image("Max Ribbon", card.image!.Transform, UIPalette.Accent, UISprites.Pill), new Vector2(0.1f, 0.04f), new Vector2(0.9f, 0.32f));
        ribbon.RaycastTarget = false;
        var label = UIBuild.Line("Max", ribbon.Transform, MAX_RIBBON_TEXT, 34f, UIPalette.CardInk, Vector2.Zero, Vector2.Zero);
        label.RectTransform.Stretch();
        return card;
    }

    private static UIRewardPreviewBehavior InfiniteMode(Transform? parent)
    {
        var card = Card(parent, INFINITE_MODE_CARD);
        var mark = OnHeart(UIBuild.Image("Infinity", card.image!.Transform, UIPalette.Card, LivesSprites.Infinity), new Vector2(0.2f, 0.3f), new Vector2(0.8f, 0.86f));
        mark.PreserveAspect = true;
        mark.RaycastTarget = false;
        return card;
    }

    // A mark laid on the heart by anchors, so it follows the heart as the card pops in.
    private static Image OnHeart(Image mark, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rect = mark.RectTransform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SetBoth(Vector2.Zero, Vector2.Zero);
        return mark;
    }
}
