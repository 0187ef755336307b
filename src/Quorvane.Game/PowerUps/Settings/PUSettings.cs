using System.Text.Json.Serialization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The authored description of one power-up (content/settings/power-ups.json) and, once the
/// controller has fetched it, its saved stock. The look (icon, template) is drawn by the program,
/// so it is never read from the file.
/// </summary>
public abstract class PUSettings
{
    public const string SAVE_KEY_FORMAT = "powerUp_{0}";

    public PUType type;

    [JsonIgnore]
    public Sprite? icon;

    /// <summary>Builds the scene object carrying the power-up's behaviour under the given parent.</summary>
    [JsonIgnore]
    public Func<Transform, GameObject>? behaviorPrefab;

    /// <summary>When enabled, replaces the controller's activation sound.</summary>
    [JsonIgnore]
    public AudioClipToggle customAudioClip = new();

    public FeatureAnnouncementPopupData announcementPopupData = new();
    public int defaultAmount;
    public string description = "";

    /// <summary>First level number (from 1) the power-up may be used on; 0 opens it from the start.</summary>
    public int requiredLevel;

    public bool visualiseActiveState;

    [JsonConverter(typeof(HexColorJsonConverter))]
    public Color backgroundColor = Color.White;

    public PurchaseType purchaseOption;
    public CurrencyType currencyType;
    public int price;
    public int purchaseAmount;
    public string floatingMessage = "";

    // Stands in until the saved record is fetched, so the stock is never missing.
    private PUSave save = new();

    public PUType Type => type;

    [JsonIgnore]
    public Sprite? Icon => icon;

    [JsonIgnore]
    public Func<Transform, GameObject>? BehaviorPrefab => behaviorPrefab;

    [JsonIgnore]
    public AudioClipToggle CustomAudioClip => customAudioClip;

    public FeatureAnnouncementPopupData AnnouncementPopupData => announcementPopupData;

    public int DefaultAmount => defaultAmount;

    public string Description => description;

    public int RequiredLevel => requiredLevel;

    public bool VisualiseActiveState => visualiseActiveState;

    public Color BackgroundColor => backgroundColor;

    public PurchaseType PurchaseOption => purchaseOption;

    public CurrencyType CurrencyType => currencyType;

    public int Price => price;

    public int PurchaseAmount => purchaseAmount;

    public string FloatingMessage => floatingMessage;

    [JsonIgnore]
    public PUSave Save => save;

    [JsonIgnore]
    public bool IsUnlocked
    {
        get => save.IsUnlocked;
        set => save.IsUnlocked = value;
    }

    [JsonIgnore]
    public string SaveKey => string.Format(SAVE_KEY_FORMAT, type.ToString());

    /// <summary>
    /// Fetches the saved stock; a record that never had one gets <see cref="defaultAmount"/>. A stock no
    /// play leaves (below 0, or past <see cref="PUSave.MAX_AMOUNT"/>) is logged and brought into range.
    /// </summary>
    public void InitialiseSave()
    {
        save = SaveController.GetSaveObject<PUSave>(SaveKey) ?? new PUSave();
        if (save.Amount == PUSave.UNSET_AMOUNT)
        {
            save.Amount = defaultAmount;
            SaveController.MarkAsSaveIsRequired();
            return;
        }
        var usable = Math.Clamp(save.Amount, 0, PUSave.MAX_AMOUNT);
        if (usable == save.Amount) return;
        Log.Warning($"{PUController.LOG_PREFIX}The saved stock of {type} is {save.Amount}, which no play leaves; it is read as {usable}.");
        save.Amount = usable;
        SaveController.MarkAsSaveIsRequired();
    }

    public abstract void Init();

    /// <summary>The player holds at least the price in the price's currency.</summary>
    public bool HasEnoughCurrency() => CurrencyController.HasAmount(currencyType, price);

    public bool IsCurrencyPurchaseType() => purchaseOption == PurchaseType.Currency;

    /// <summary>True on levels before <see cref="requiredLevel"/> (<paramref name="levelNumber"/> from 1).</summary>
    public bool IsLockedAt(int levelNumber) => levelNumber < requiredLevel;

    /// <summary>What makes the authored values unusable, or null when they are sound.</summary>
    public string? Problem()
    {
        if (defaultAmount < 0 || defaultAmount > PUSave.MAX_AMOUNT) return $"defaultAmount {defaultAmount} is not between 0 and {PUSave.MAX_AMOUNT}";
        if (requiredLevel < 0) return $"requiredLevel {requiredLevel} is negative";
        if (price < 0) return $"price {price} is negative";
        if (purchaseAmount < 1 || purchaseAmount > PUSave.MAX_AMOUNT) return $"purchaseAmount {purchaseAmount} is not between 1 and {PUSave.MAX_AMOUNT}";
        return null;
    }
}
