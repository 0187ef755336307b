using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The in-game level label: "LEVEL {0}" in the colour of the level's type, beside the type's icon
/// when it has one, or centred when it has none.
/// </summary>
public class LevelPanel : Component
{
    public Text? levelText;
    public Image? icon;

    /// <summary>Shows displayed level <paramref name="levelIndex"/> with the look of the type of the level on the board.</summary>
    public void Init(int levelIndex)
    {
        var type = LevelController.LevelRepresentation?.LevelData.type ?? LevelType.Normal;
        var data = LevelController.LevelDatabase?.GetMapLevelData(type);
        if (levelText != null)
        {
            levelText.Value = string.Format(StaticMapPanel.BUTTON_TEXT, levelIndex + 1);
            if (data != null) levelText.Color = data.textColor;
            // The rectangle hugs the words, so an icon fastened to its left edge sits right beside them.
            levelText.RectTransform.SizeDelta = new Vector2(levelText.PreferredWidth, levelText.RectTransform.SizeDelta.Y);
        }
        if (data?.icon == null || icon == null)
        {
            icon?.GameObject.SetActive(false);
            if (levelText != null) levelText.RectTransform.AnchoredPosition = Vector2.Zero;
            return;
        }
        icon.GameObject.SetActive(true);
        icon.Sprite = data.icon;
        icon.Color = data.iconColor;
        var iconRect = icon.RectTransform;
        iconRect.SizeDelta *= data.iconScale;
        if (levelText == null) return;
        var textRect = levelText.RectTransform;
        textRect.AnchoredPosition = new Vector2((iconRect.SizeDelta.X + MathF.Abs(iconRect.AnchoredPosition.X)) / 2f, textRect.AnchoredPosition.Y);
    }
}
