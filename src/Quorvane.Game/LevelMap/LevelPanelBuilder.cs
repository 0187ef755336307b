using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds the in-game level label: a light pill holding "LEVEL {0}", with the level type's icon
/// just left of the words. Place its rectangle, then call <see cref="LevelPanel.Init"/>.
/// </summary>
public static class LevelPanelBuilder
{
    public const string NAME = "Level Panel";

    public static readonly Vector2 Size = new(440f, 110f);
    private const float FONT_SIZE = 58f;
    private const float ICON_SIZE = 64f;
    private const float ICON_GAP = 14f;

    public static LevelPanel Create(Transform parent)
    {
        var card = UIBuild.Icon(NAME, parent, UISprites.Pill, UIPalette.Card, Vector2.Zero, Size);
        var text = UIBuild.Line("Level", card.Transform, "", FONT_SIZE, UIPalette.CardInk, Vector2.Zero, Size);

        var icon = UIBuild.Image("Icon", text.Transform, Color.White);
        icon.RaycastTarget = false;
        var iconRect = icon.RectTransform;
        iconRect.AnchorMin = iconRect.AnchorMax = new Vector2(0f, 0.5f);
        iconRect.Pivot = new Vector2(1f, 0.5f);
        iconRect.SetBoth(new Vector2(-ICON_GAP, 0f), new Vector2(ICON_SIZE, ICON_SIZE));
        return card.GameObject.AddComponent(new LevelPanel { levelText = text, icon = icon });
    }
}
