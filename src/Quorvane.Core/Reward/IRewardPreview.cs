using Quorvane.Engine;

namespace Quorvane;

/// <summary>One card of the confirmation pop-up: what was received, drawn from its icon and text.</summary>
public interface IRewardPreview
{
    /// <summary>The card's picture; none shows the pop-up's default picture.</summary>
    Sprite? Icon { get; }

    /// <summary>
    /// The tint of <see cref="Icon"/>. The program's icons are single-colour shapes, so the colour
    /// comes with the preview; dark ink unless a kind says otherwise.
    /// </summary>
    Color IconColor => UIPalette.CardInk;

    string Text { get; }

    /// <summary>Cards are shown in ascending order; equal orders keep the order they were given in.</summary>
    int SortingOrder { get; }

    /// <summary>A card template of the kind's own instead of the pop-up's default card; none for the default.</summary>
    ObjectTemplate? GetCustomUIPrefab();
}
