/*
 * Assembles a panel as one root object whose shadow, pill, icon, label and optional button are
 * children placed around its centre. Create takes the size from SizeOf and derives the other
 * positions from it, so a changed size moves the icon, text and button together. The parts are
 * then handed to a CurrencyUIPanelSimple on the root, which draws the amount; no click handler is
 * bound to the button here.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds a balance panel in the HUD's look: a light pill with the gold currency icon at its left
/// end, the amount in dark ink beside it and, when asked, a round gold add button at its right end.
/// </summary>
public static class CurrencyUIPanelSimpleBuilder
{
    public const string NAME = "Coins Panel";
    public const string ADD_BUTTON_NAME = "Add Coins Button";

    public static readonly Vector2 DefaultSize = new(300f, 112f);

    /// <summary>Wider by the add button, so four figures still fit beside it.</summary>
    public static readonly Vector2 SizeWithAddButton = new(350f, 112f);

    public static Vector2 SizeOf(bool withAddButton) => withAddButton ? SizeWithAddButton : DefaultSize;

    public static CurrencyUIPanelSimple Create(Transform parent, Vector2 position, bool withAddButton, CurrencyType currencyType = CurrencyType.Coins)
    {
        var size = SizeOf(withAddButton);
        var root = UI.CreateObject(NAME, parent);
        root.Rect().SetBoth(position, size);

        var shadow = UIBuild.Image("Shadow", root.Transform, UIPalette.Shadow, UISprites.Shadow);
        shadow.RaycastTarget = false;
        // Grows the shadow 30 units past the pill on each side.
        shadow.RectTransform.SetBoth(new Vector2(0f, -10f), size + new Vector2(60f, 60f));
        UIBuild.Image("Back", root.Transform, UIPalette.Card, UISprites.Pill).RectTransform.SetBoth(Vector2.Zero, size);

        var iconSize = size.Y - 18f;
        // Leaves 9 units left of the icon, as above and below it: at 300 by 112 the icon is 94
        // wide and centred at -150 + 47 + 9 = -94.
        var iconX = -size.X / 2f + iconSize / 2f + 9f;
        var icon = UIBuild.Image("Icon", root.Transform, UIPalette.Accent, UISprites.Coin);
        icon.RaycastTarget = false;
        icon.RectTransform.SetBoth(new Vector2(iconX, 0f), new Vector2(iconSize, iconSize));

        var buttonRoom = withAddButton ? iconSize : 0f;
        var textLeft = iconX + iconSize / 2f + 18f;
        // The label gets what lies between icon and right end: -29 to 134 without a button, -54 to
        // 65 with one, whose left edge is then at 72.
        var textRight = size.X / 2f - 16f - buttonRoom;
        var text = UIBuild.Label("Amount", root.Transform, "0", 54f, UIPalette.CardInk,
            new Vector2((textLeft + textRight) / 2f, 0f), new Vector2(textRight - textLeft, size.Y));
        text.Wrap = false;
        text.HorizontalAlignment = HorizontalAlignment.Left;

        Button? addButton = null;
        if (withAddButton)
        {
            var back = UIBuild.Image(ADD_BUTTON_NAME, root.Transform, UIPalette.Accent, UISprites.Circle);
            back.RectTransform.SetBoth(new Vector2(size.X / 2f - iconSize / 2f - 9f, 0f), new Vector2(iconSize, iconSize));
            var plus = UIBuild.Image("Plus", back.Transform, UIPalette.CardInk, UISprites.Plus);
            plus.RaycastTarget = false;
            plus.RectTransform.SetBoth(Vector2.Zero, new Vector2(iconSize * 0.62f, iconSize * 0.62f));
            addButton = back.GameObject.AddComponent<Button>();
        }

        // The fields are filled before the component is attached, because its Awake looks up the
        // currency by currencyType and writes into text and icon.
        return root.AddComponent(new CurrencyUIPanelSimple
        {
            currencyType = currencyType,
            text = text,
            icon = icon,
            addButton = addButton,
        });
    }
}
