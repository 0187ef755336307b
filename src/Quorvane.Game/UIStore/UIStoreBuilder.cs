using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.IAPStore;

/// <summary>
/// Builds the store page: the navy backdrop, the title, the coin balance and the close button
/// along the top, and under them the scrolling column of rows (the shipped ones from
/// <see cref="StoreSettings"/>, or a test's own).
/// </summary>
public static class UIStoreBuilder
{
    public const string PAGE_NAME = "UIStore";
    public const string TITLE = "STORE";
    public const string CLOSE_BUTTON_NAME = "Store Close Button";
    public const float HEADER_HEIGHT = 250f;
    public const float PADDING_TOP = 30f;
    public const float PADDING_BOTTOM = 40f;
    public const float SPACING = 36f;

    private static readonly Color top = Color.FromHex("#2E3566");
    private static readonly Color bottom = Color.FromHex("#171B30");

    /// <summary>The store with the shipped rows.</summary>
    public static UIStore Create(Transform parent) => Create(parent, (store, column) => StoreRowsBuilder.Build(store, column, StoreSettings.Current.rows));

    /// <summary>The store whose column <paramref name="fillColumn"/> fills, top to bottom.</summary>
    public static UIStore Create(Transform parent, Action<UIStore, RectTransform> fillColumn)
    {
        var page = UIPageBuilder.Create<UIStore>(PAGE_NAME, parent);
        var backdrop = UI.CreateObject("Backdrop", page.Transform);
        backdrop.Rect().Stretch();
        backdrop.AddComponent<GradientImage>().SetTexture([bottom, top]);

        var safeArea = ScreenWidgets.SafeArea(page);
        page.safeAreaTransform = safeArea;
        var title = UIBuild.Line("Title", safeArea, TITLE, 90f, UIPalette.Accent, Vector2.Zero, new Vector2(520f, 130f));
        title.RectTransform.AnchorMin = title.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        title.RectTransform.AnchoredPosition = new Vector2(0f, ScreenWidgets.TOP_ROW_Y);
        page.coinsUI = ScreenWidgets.CoinsPanel(safeArea, withAddButton: false);
        var close = ScreenWidgets.CornerButton(CLOSE_BUTTON_NAME, safeArea);
        UIBuild.Icon("Cross", close.Transform, UISprites.Cross, UIPalette.CardInk, Vector2.Zero, new Vector2(60f, 60f));
        page.closeButton = close;

        page.content = Column(page, safeArea);
        fillColumn(page, page.content);
        page.RefreshRegisteredElements();
        return page;
    }

    // The scrolling view under the header and the column it moves, laid out from its top.
    private static RectTransform Column(UIStore page, RectTransform safeArea)
    {
        var view = UI.CreateObject("Offers View", safeArea).Rect();
        view.Stretch();
        view.OffsetMax = new Vector2(0f, -HEADER_HEIGHT);
        // Drags anywhere in the view, between the rows too, move the column.
        UIBuild.Image("Drag Surface", view, Color.Clear).RectTransform.Stretch();
        var scroll = view.GameObject.AddComponent<ScrollRect>();

        var content = UI.CreateObject("Offers", view).Rect();
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SetBoth(Vector2.Zero, Vector2.Zero);
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new Padding(0f, 0f, PADDING_TOP, PADDING_BOTTOM);
        layout.Spacing = SPACING;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        page.layout = layout;
        scroll.Content = content;
        return content;
    }
}
