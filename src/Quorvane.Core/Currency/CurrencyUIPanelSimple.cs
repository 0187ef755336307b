using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A balance panel: the currency's icon, its amount and an optional add button. While active it
/// follows the balance and redraws on every change.
/// </summary>
public sealed class CurrencyUIPanelSimple : Component
{
    public CurrencyType currencyType;
    public bool updateOnChange = true;
    public bool useFormattedAmount = true;
    public Text? text;
    public Image? icon;
    public Button? addButton;

    private RectTransform? rectTransform;
    private Currency? currency;
    private bool isInitialized;

    // The currency outlives the scene; a second subscription would redraw twice and outlive a Disable.
    private Currency? subscribedTo;

    public string Text
    {
        get => text?.Value ?? "";
        set
        {
            if (text != null) text.Value = value;
        }
    }

    public Sprite? Icon
    {
        get => icon?.Sprite;
        set
        {
            if (icon != null) icon.Sprite = value;
        }
    }

    public Image? Image => icon;

    public Button? AddButton => addButton;

    public Currency? Currency => currency;

    public RectTransform RectTransform => rectTransform ??= GameObject.Rect();

    protected override void Awake()
    {
        rectTransform = GameObject.Rect();
        Init();
    }

    /// <summary>Once: looks the currency up, shows its icon and balance and starts following it.</summary>
    public void Init()
    {
        if (isInitialized) return;
        isInitialized = true;
        currency = CurrencyController.GetCurrency(currencyType);
        if (currency?.Icon != null) Icon = currency.Icon;
        Redraw();
        Activate();
    }

    /// <summary>Points the panel at another currency.</summary>
    public void Init(CurrencyType currencyType)
    {
        if (isInitialized)
        {
            isInitialized = false;
            Disable();
        }
        this.currencyType = currencyType;
        Init();
    }

    public void Redraw()
    {
        if (currency == null) return;
        Text = useFormattedAmount ? currency.AmountFormatted : currency.Amount.ToString(System.Globalization.CultureInfo.CurrentCulture);
    }

    public void SetAmount(int amount, bool format) =>
        Text = format ? CurrencyHelper.Format(amount) : amount.ToString(System.Globalization.CultureInfo.CurrentCulture);

    /// <summary>Follows the balance (when <see cref="updateOnChange"/> is set), redrawing it first.</summary>
    public void Activate()
    {
        if (!updateOnChange || currency == null || ReferenceEquals(subscribedTo, currency)) return;
        Disable();
        currency.OnCurrencyChanged += OnCurrencyChanged;
        subscribedTo = currency;
        Redraw();
    }

    public void Disable()
    {
        if (subscribedTo == null) return;
        subscribedTo.OnCurrencyChanged -= OnCurrencyChanged;
        subscribedTo = null;
    }

    protected override void OnDestroy() => Disable();

    private void OnCurrencyChanged(Currency changed, int difference) => Redraw();
}
