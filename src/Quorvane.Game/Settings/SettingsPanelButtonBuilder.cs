using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Builds the settings button: a light round button with a gear, in the left column under a screen's top row.</summary>
public static class SettingsPanelButtonBuilder
{
    public const string NAME = "Settings Button";

    /// <summary>Where the button sits from the top-left corner of a screen's safe area: under the corner button's place.</summary>
    public static readonly Vector2 UnderTopLeftCorner = new(110f, ScreenWidgets.TOP_ROW_Y - 165f);

    public static SettingsPanelButton Create(RectTransform safeArea)
    {
        var slot = ScreenWidgets.Slot(NAME + " Slot", safeArea, new Vector2(0f, 1f), UnderTopLeftCorner, new Vector2(130f, 130f));
        var button = ScreenWidgets.RoundButton(NAME, slot, Vector2.Zero, 130f, UIPalette.Card);
        UIBuild.Icon("Gear", button.Transform, SettingsSprites.Gear, UIPalette.CardInk, Vector2.Zero, new Vector2(84f, 84f));
        return button.GameObject.AddComponent<SettingsPanelButton>();
    }
}
