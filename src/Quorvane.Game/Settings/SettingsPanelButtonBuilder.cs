using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Builds the settings button: a light round button with a gear near a screen's top-left corner.</summary>
public static class SettingsPanelButtonBuilder
{
    public const string NAME = "Settings Button";

    /// <summary>From the top-left corner of a screen's safe area: under the corner's place (the menu, whose corner holds the lives).</summary>
    public static readonly Vector2 UnderTopLeftCorner = new(110f, ScreenWidgets.TOP_ROW_Y - 165f);

    /// <summary>From the top-left corner: in the top row beside the corner button (the in-game screen, whose power-up message hangs under that row).</summary>
    public static readonly Vector2 BesideTopLeftCorner = new(265f, ScreenWidgets.TOP_ROW_Y);

    public static SettingsPanelButton Create(RectTransform safeArea, Vector2 fromTopLeft)
    {
        var slot = ScreenWidgets.Slot(NAME + " Slot", safeArea, new Vector2(0f, 1f), fromTopLeft, new Vector2(130f, 130f));
        var button = ScreenWidgets.RoundButton(NAME, slot, Vector2.Zero, 130f, UIPalette.Card);
        UIBuild.Icon("Gear", button.Transform, SettingsSprites.Gear, UIPalette.CardInk, Vector2.Zero, new Vector2(84f, 84f));
        return button.GameObject.AddComponent<SettingsPanelButton>();
    }
}
