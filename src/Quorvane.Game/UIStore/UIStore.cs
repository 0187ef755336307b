using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.IAPStore;

/// <summary>
/// The store: a scrolling column of offers under the coin balance. The page only lays the column
/// out, pops its rows in and closes; the offers sell themselves. Opened over whatever page is
/// showing with <see cref="OpenAsOverlay"/>, it draws over the pop-ups that open it and shows its
/// close button; shown as a plain page it keeps its own draw order and has no way out of its own.
/// </summary>
public sealed class UIStore : UIPage, IBackKeyHandler
{
    public const int OVERLAY_SORTING_LAYER = UISortingOrders.STORE_OVERLAY;

    /// <summary>Room below the last row, so it can be scrolled clear of the screen's edge and a banner.</summary>
    public const float DEFAULT_STORE_HEIGHT_OFFSET = 300f;

    public const float CLOSE_BUTTON_DELAY = 0.2f;
    public const float CLOSE_BUTTON_DURATION = 0.3f;

    public RectTransform? safeAreaTransform;
    public CurrencyUIPanelSimple? coinsUI;
    public VerticalLayoutGroup? layout;
    public RectTransform? content;
    public Button? closeButton;

    private IStoreElement[] offersElements = [];
    private bool isOverlay;
    private int defaultSortingOrder;
    private bool defaultOverrideSorting;
    private TweenCase? closeButtonTweenCase;

    /// <summary>One element per row of the column, in column order.</summary>
    public IReadOnlyList<IStoreElement> OffersElements => offersElements;

    /// <summary>True from <see cref="OpenAsOverlay"/> until the page next hides.</summary>
    public bool IsOverlay => isOverlay;

    /// <summary>Shows the store over whatever page is showing, drawn over pop-ups and with its close button.</summary>
    public static void OpenAsOverlay()
    {
        var store = UIController.GetPage<UIStore>();
        if (store == null) return;
        store.isOverlay = true;
        if (store.Canvas != null)
        {
            store.Canvas.OverrideSorting = true;
            store.Canvas.SortingOrder = OVERLAY_SORTING_LAYER;
        }
        UIController.ShowPage(store);
    }

    /// <summary>Flies <paramref name="amount"/> icons of <paramref name="currencyType"/> from <paramref name="spawnRectTransform"/> into the store's balance.</summary>
    public void SpawnCurrencyCloud(RectTransform spawnRectTransform, CurrencyType currencyType, int amount, SimpleCallback? completeCallback)
    {
        if (coinsUI == null) return;
        FloatingCloud.SpawnCurrency(currencyType.ToString(), spawnRectTransform, coinsUI.RectTransform, amount, "", completeCallback);
    }

    public override void Init()
    {
        CollectRows();
        if (closeButton != null) closeButton.OnClick += OnCloseButtonClicked;
        if (Canvas != null)
        {
            defaultSortingOrder = Canvas.SortingOrder;
            defaultOverrideSorting = Canvas.OverrideSorting;
        }
        if (safeAreaTransform != null) NotchSaveArea.RegisterRectTransform(safeAreaTransform);
        coinsUI?.Init();
    }

    public override void PlayShowAnimation()
    {
        var padding = layout?.Padding ?? default;
        var height = padding.Top + padding.Bottom + DEFAULT_STORE_HEIGHT_OFFSET;
        var shown = 0;
        foreach (var element in offersElements)
        {
            if (!element.IsActive) continue;
            element.KillTweenCases();
            element.PlayAnimation(shown++);
            height += element.Height;
        }
        ShowCloseButton();
        if (content != null)
        {
            content.SizeDelta = content.SizeDelta with { Y = height + (layout?.Spacing ?? 0f) * shown };
            content.AnchoredPosition = Vector2.Zero;
        }
        UIController.OnPageOpened(this);
    }

    public override void PlayHideAnimation()
    {
        UIController.OnPageClosed(this);
        if (!isOverlay) return;
        if (Canvas != null)
        {
            Canvas.SortingOrder = defaultSortingOrder;
            Canvas.OverrideSorting = defaultOverrideSorting;
        }
        isOverlay = false;
    }

    /// <summary>Stops every row's pop-in and hides the page.</summary>
    public void Hide()
    {
        foreach (var element in offersElements) element.KillTweenCases();
        UIController.HidePage(this, null);
    }

    public void OnCloseButtonClicked()
    {
        Haptic.Play(Haptic.HAPTIC_HARD);
        AudioController.PlaySound(AudioController.AudioClips.buttonSound, 1f, 1f);
        Hide();
    }

    /// <summary>Esc leaves the store the way its close button does, when it has one.</summary>
    public void OnBackKey()
    {
        if (isOverlay) OnCloseButtonClicked();
    }

    // Each row of the column brings its own element or is popped in as a whole.
    private void CollectRows()
    {
        if (content == null) return;
        offersElements = new IStoreElement[content.ChildCount];
        for (var i = 0; i < offersElements.Length; i++)
        {
            var row = content.GetChild(i);
            var element = row.GameObject.GetComponent<IStoreElement>() ?? new DefaultStoreElement(row.GameObject.Rect());
            element.Init();
            offersElements[i] = element;
        }
    }

    private void ShowCloseButton()
    {
        if (closeButton == null) return;
        closeButton.GameObject.SetActive(isOverlay);
        if (!isOverlay) return;
        closeButtonTweenCase.KillActive();
        closeButton.Transform.LocalScale = Vector3.Zero;
        closeButtonTweenCase = closeButton.Transform.DOScale(1f, CLOSE_BUTTON_DURATION, CLOSE_BUTTON_DELAY, unscaledTime: true).SetEasing(Ease.Type.BackOut);
    }
}
