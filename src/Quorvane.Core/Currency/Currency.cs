using System.Text.Json.Serialization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Raised after a balance changed, with the signed change.</summary>
public delegate void CurrencyCallback(Currency currency, int difference);

/// <summary>
/// One authored currency of the database and, once start-up attached its save, its live balance.
/// Views subscribe to <see cref="OnCurrencyChanged"/>; changes go through <see cref="CurrencyController"/>.
/// </summary>
public sealed partial class Currency
{
    public CurrencyType currencyType;

    /// <summary>Starting balance of a first run when the remote record gives none.</summary>
    public int defaultAmount;

    /// <summary>The currency's icon in every view; drawn by the program, so never authored in a file.</summary>
    [JsonIgnore]
    public Sprite? icon;

    public CurrencyData data = new();

    public FloatingCloudCase floatingCloud = new();

    /// <summary>How rewards of this currency are previewed; drawn by the program like the icon, and may be absent.</summary>
    [JsonIgnore]
    public CurrencyRewardPreviewSettings? previewSettings;

    private Save? save;

    public event CurrencyCallback? OnCurrencyChanged;

    public CurrencyType CurrencyType => currencyType;

    public int DefaultAmount => defaultAmount;

    public Sprite? Icon => icon;

    public CurrencyData Data => data;

    public FloatingCloudCase FloatingCloud => floatingCloud;

    public CurrencyRewardPreviewSettings? PreviewSettings => previewSettings;

    /// <summary>
    /// The stored balance, read and written with no event and no save request. Before start-up
    /// attaches the save it reads 0 and a write is dropped.
    /// </summary>
    public int Amount
    {
        get => save?.amount ?? 0;
        set
        {
            if (save != null) save.amount = value;
        }
    }

    public string AmountFormatted => CurrencyHelper.Format(Amount);

    /// <summary>Prepares the record at start-up, before its save is attached.</summary>
    public void Init() => previewSettings?.Init(this);

    public void SetSave(Save save) => this.save = save;

    public void InvokeChangeEvent(int difference) => OnCurrencyChanged?.Invoke(this, difference);
}
