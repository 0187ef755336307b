/*
 * Carries what one confirmation card shows, fixed at construction. The pop-up orders its previews
 * by SortingOrder and builds each card from GetCustomUIPrefab, falling back to its own default
 * template when that is null.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>The plain preview: an icon, a text, a sorting order and optionally a card template of its own.</summary>
public class RewardPreview : IRewardPreview
{
    private readonly Sprite? icon;
    private readonly string text;
    private readonly int sortingOrder;
    private readonly ObjectTemplate? customPrefab;
    /// <summary>
    /// Takes effect only with a non-null icon; without one, UIRewardPreviewBehavior draws its
    /// default sprite in UIPalette.Accent.
    /// </summary>
    private readonly Color iconColor;

    public RewardPreview(Sprite? icon, string text, int sortingOrder, ObjectTemplate? customPrefab = null)
        : this(icon, text, sortingOrder, customPrefab, UIPalette.CardInk)
    {
    }

    public RewardPreview(Sprite? icon, string text, int sortingOrder, ObjectTemplate? customPrefab, Color iconColor)
    {
        this.icon = icon;
        this.text = text;
        this.sortingOrder = sortingOrder;
        this.customPrefab = customPrefab;
        this.iconColor = iconColor;
    }

    public Sprite? Icon => icon;

    public Color IconColor => iconColor;

    public string Text => text;

    public int SortingOrder => sortingOrder;

    public ObjectTemplate? CustomPrefab => customPrefab;

    public ObjectTemplate? GetCustomUIPrefab() => customPrefab;
}
