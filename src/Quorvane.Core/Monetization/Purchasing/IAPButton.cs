using System.Globalization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The price button of a product's offer: the store's price on the active look, or a loading mark
/// on the inactive look while the store does not know the product. A store price of exactly 0.01
/// stands for "no real price", so the catalogue's fallback USD price shows instead. A click plays
/// the button's feel and sound and starts the purchase. The game's shapes are white and tinted, so
/// each look is a sprite and a colour.
/// </summary>
public sealed class IAPButton : Component
{
    public const string FALLBACK_PRICE_FORMAT = "USD {0}";
    public const decimal NO_REAL_PRICE = 0.01m;

    public Image? backImage;
    public Button? button;
    public Text? priceText;
    public GameObject? loadingObject;
    public Sprite? activeBackSprite;
    public Sprite? unactiveBackSprite;
    public Color activeBackColor = Color.White;
    public Color unactiveBackColor = Color.White;
    public ProductKeyType key;

    private bool isClickBound;

    /// <summary>Names the product and shows its state.</summary>
    public void Init(ProductKeyType productKey)
    {
        key = productKey;
        BindClick();
        UpdateState();
    }

    /// <summary>Shows the state of the product of <see cref="key"/> as the store knows it now.</summary>
    public void UpdateState() => UpdateState(IAPManager.GetProductData(key));

    public void UpdateState(ProductData? product)
    {
        if (loadingObject == null || priceText == null || backImage == null)
        {
            Log.Warning($"[IAPButton] UI references are not assigned. Skipping UpdateState. Key: {key}");
            return;
        }
        if (product == null)
        {
            SetDisabledState();
            return;
        }
        loadingObject.SetActive(false);
        priceText.GameObject.SetActive(true);
        backImage.Sprite = activeBackSprite;
        backImage.Color = activeBackColor;
        priceText.Value = product.Price != NO_REAL_PRICE ? product.GetLocalPrice() : FallbackPrice(product);
    }

    /// <summary>The loading mark instead of a price, on the inactive look.</summary>
    public void SetDisabledState()
    {
        loadingObject?.SetActive(true);
        priceText?.GameObject.SetActive(false);
        if (backImage == null || unactiveBackSprite == null) return;
        backImage.Sprite = unactiveBackSprite;
        backImage.Color = unactiveBackColor;
    }

    /// <summary>The button's feel and sound, then the purchase.</summary>
    public void OnButtonClicked()
    {
        Haptic.Play(Haptic.HAPTIC_HARD);
        AudioController.PlaySound(AudioController.AudioClips.buttonSound, 1f, 1f);
        AnalyticsController.OnIAPClicked(IAPManager.GetIAPItem(key));
        IAPManager.BuyProduct(key);
    }

    protected override void Start() => BindClick();

    private void BindClick()
    {
        if (isClickBound || button == null) return;
        button.OnClick += OnButtonClicked;
        isClickBound = true;
    }

    // Two decimals, as a price is read; the local price when the catalogue has no such product.
    private string FallbackPrice(ProductData product) =>
        IAPManager.GetIAPItem(key) is { } item
            ? string.Format(CultureInfo.InvariantCulture, FALLBACK_PRICE_FORMAT, item.defaultUSDPrice.ToString("0.00", CultureInfo.InvariantCulture))
            : product.GetLocalPrice();
}
