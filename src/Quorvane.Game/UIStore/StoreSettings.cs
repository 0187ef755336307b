namespace Quorvane.IAPStore;

/// <summary>
/// The store's authored content, read once from content/settings/store.json: the rows of its
/// column, top to bottom, and the no-ads offer of the main menu. Rows that cannot work are left
/// out with a line each (<see cref="StoreRowChecks"/>); a missing or unreadable file gives an
/// empty store. The reward sets it holds are shared by every offer that shows them, for the run.
/// </summary>
public sealed class StoreSettings
{
    public const string FILE_NAME = "store.json";
    public const string LOG_PREFIX = "[Store]: ";

    private static StoreSettings? current;

    public StoreRowData[] rows = [];
    public IAPOfferData noAdsOffer = new();

    /// <summary>The shipped settings, read on first use.</summary>
    public static StoreSettings Current => current ??= Load();

    public static StoreSettings Load()
    {
        var settings = AuthoredSettings.Load<StoreSettings>(FILE_NAME, LOG_PREFIX) ?? new StoreSettings();
        settings.rows = StoreRowChecks.Keep(settings.rows);
        settings.noAdsOffer ??= new IAPOfferData();
        return settings;
    }

    public static void UnloadStatic() => current = null;
}
