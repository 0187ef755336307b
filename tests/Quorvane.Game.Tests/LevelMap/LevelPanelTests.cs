/*
 * Checks how the level panel lays out its label with and without an icon. PanelOnLevel opens a
 * level, builds a panel under the UI controller and initialises it, and the tests then compare its
 * colours, sprite and screen rectangles.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.LevelMap;

public sealed class LevelPanelTests : GameTest
{
    [Fact]
    public void A_level_type_without_an_icon_shows_its_label_centred()
    {
        var panel = PanelOnLevel(1);

        Assert.Contains("LEVEL 1", TextsShown);
        Assert.False(panel.icon!.GameObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, panel.levelText!.RectTransform.AnchoredPosition);
        Assert.Equal(UIPalette.CardInk, panel.levelText.Color);
    }

    [Fact]
    public void A_hard_level_shows_its_flame_left_of_the_label_and_the_pair_stays_centred()
    {
        var panel = PanelOnLevel(11);

        Assert.Contains("LEVEL 11", TextsShown);
        var icon = panel.icon!;
        Assert.True(icon.GameObject.ActiveSelf);
        Assert.Same(UISprites.Flame, icon.Sprite);
        Assert.Equal(MapLevelTemplates.HardColor, icon.Color);
        Assert.Equal(MapLevelTemplates.HardTextColor, panel.levelText!.Color);
        // The text moves right by half the icon's width and gap, so icon and words are centred together.
        var iconRect = icon.RectTransform.ScreenRect;
        var textRect = panel.levelText.RectTransform.ScreenRect;
        var card = panel.GameObject.Rect().ScreenRect;
        // The midpoint between the icon's left edge and the text's right edge must be the card's
        // centre, to one decimal place: edges at 100 and 300 need a centre of 200.
        Assert.Equal(card.Center.X, (iconRect.X + textRect.XMax) / 2f, 1);
        Assert.True(iconRect.XMax <= textRect.X, "the icon sits left of the words");
    }

    private LevelPanel PanelOnLevel(int levelNumber)
    {
        // OpenLevel counts levels from one and Init from zero, so level 11 goes to the panel as
        // 10.
        OpenLevel(levelNumber);
        var panel = LevelPanelBuilder.Create(UIController.Controller!.Transform);
        panel.Init(levelNumber - 1);
        return panel;
    }
}
