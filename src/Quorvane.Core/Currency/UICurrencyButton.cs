using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A button that buys something for a price in one currency. It greys out while the balance is
/// short of the price, and a click that the balance covers takes the price and raises
/// <see cref="Purchased"/>. It follows the balance only while it is shown.
/// </summary>
public sealed class UICurrencyButton : Component
{
    public const float DISABLED_ALPHA = 0.6f;

    public CurrencyType currencyType;
    public DisableMode disableMode = DisableMode.Color;
    public Sprite? activeButtonSprite;
    public Sprite? disabledButtonSprite;
    public Color activeButtonColor = Color.White;
    public Color disabledButtonColor = Color.White;
    public Button? button;
    public Image? buttonImage;
    public Text? buttonText;
    public Image? currencyImage;
    public CanvasGroup? textAndIconCanvasGroup;
    public string analyticsSink = "";

    private int currentPrice;
    private Currency? currency;
    private bool isSubscribed;
    private bool isInitialized;

    public enum DisableMode
    {
        Sprite = 0,
        Color = 1,
    }

    public event SimpleCallback? Purchased;

    public int Price => currentPrice;

    public bool IsAffordable => currency != null && CurrencyController.HasAmount(currencyType, currentPrice);

    public void Init(int price) => Init(price, currencyType);

    public void Init(CurrencyAmount currencyAmount) => Init(currencyAmount.amount, currencyAmount.currencyType);

    /// <summary>
    /// Prices the button and starts following the balance. A later call re-prices it; the click is
    /// bound once, so initialising again never charges twice.
    /// </summary>
    public void Init(int price, CurrencyType currencyType)
    {
        Unsubscribe();
        this.currencyType = currencyType;
        currency = CurrencyController.GetCurrency(currencyType);
        if (!isInitialized && button != null) button.OnClick += OnButtonClicked;
        isInitialized = true;
        currentPrice = price;
        if (currencyImage != null && currency?.Icon != null) currencyImage.Sprite = currency.Icon;
        if (buttonText != null) buttonText.Value = CurrencyHelper.Format(price);
        if (IsActiveAndEnabled) Subscribe();
        UpdateVisuals();
    }

    public void UpdateVisuals()
    {
        var affordable = IsAffordable;
        if (button != null) button.Interactable = affordable;
        if (textAndIconCanvasGroup != null) textAndIconCanvasGroup.Alpha = affordable ? 1f : DISABLED_ALPHA;
        if (buttonImage == null) return;
        if (disableMode == DisableMode.Sprite) buttonImage.Sprite = affordable ? activeButtonSprite : disabledButtonSprite;
        else buttonImage.Color = affordable ? activeButtonColor : disabledButtonColor;
    }

    protected override void OnEnable()
    {
        if (!isInitialized) return;
        Subscribe();
        UpdateVisuals();
    }

    protected override void OnDisable() => Unsubscribe();

    private void OnButtonClicked()
    {
        Haptic.Play(Haptic.HAPTIC_HARD);
        AudioController.PlaySound(AudioController.AudioClips.buttonSound);
        if (!CurrencyController.HasAmount(currencyType, currentPrice)) return;
        CurrencyController.Substract(currencyType, currentPrice, analyticsSink);
        Purchased?.Invoke();
    }

    private void Subscribe()
    {
        if (isSubscribed || currency == null) return;
        currency.OnCurrencyChanged += OnCurrencyChanged;
        isSubscribed = true;
    }

    private void Unsubscribe()
    {
        if (!isSubscribed || currency == null) return;
        currency.OnCurrencyChanged -= OnCurrencyChanged;
        isSubscribed = false;
    }

    private void OnCurrencyChanged(Currency changed, int difference) => UpdateVisuals();
}
