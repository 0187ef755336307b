/*
 * Feeds store settings to StoreSettings.Load and checks the rows that come back together with what
 * was logged. The shipped file must load with nothing above Info in the log. Faults are handled at
 * two levels: a bad row is dropped alone and its neighbours stay, while text that cannot be read
 * as settings empties the whole store. Test files are put together from the JSON pieces held in
 * the constants.
 */
using Quorvane.Engine;
using Quorvane.IAPStore;

namespace Quorvane.Tests.Store;

/// <summary>The store's authored rows of content/settings/store.json: the shipped file, and rows the store cannot show.</summary>
public sealed class StoreSettingsTests : AuthoredSettingsTest
{
    /// <summary>
    /// Its saveID "free" is what the duplicate case in DamagedRows clashes with, so the two must
    /// change together.
    /// </summary>
    private const string TIMER = "{\"kind\":\"Timer\",\"title\":\"FREE\",\"saveID\":\"free\",\"minutes\":60," + COINS + "}";
    private const string VIDEO = "{\"kind\":\"Video\",\"title\":\"VIDEO\",\"rewardID\":\"video\",\"placement\":\"StoreVideo\"," + COINS + "}";
    /// <summary>
    /// A bare property without outer braces: a row appends it after a comma, or leaves it out to be
    /// a row with no rewards.
    /// </summary>
    private const string COINS = "\"rewardsSet\":{\"rewards\":[{\"kind\":\"CurrencyReward\",\"currencies\":[{\"currencyType\":\"Coins\",\"amount\":5}]}]}";

    [Fact]
    public void The_shipped_store_reads_without_a_word_and_sells_every_product_of_the_catalogue_once()
    {
        UseShippedContent();

        var settings = StoreSettings.Load();

        Assert.DoesNotContain(host.Logs.Entries, entry => entry.Level != LogLevel.Info);
        // Products are sold in two places, by purchase rows and by the packs inside a row, so both
        // are gathered.
        var sold = settings.rows.Where(row => row.kind == StoreRowKind.Purchase).Select(row => row.product)
            .Concat(settings.rows.SelectMany(row => row.packs).Select(pack => pack.product));
        // Both sides are sorted and compared item by item, so a product missing from the store
        // fails, and so does one sold twice.
        Assert.Equal(Enum.GetValues<ProductKeyType>().Order(), sold.Order());
        Assert.Equal(ProductKeyType.NoAds, settings.noAdsOffer.product);
    }

    /// <summary>
    /// Rows are counted from 1, so the damaged one in the middle is reported as row 2. An empty row
    /// has no title and is named by empty quotes. The longest wait, 10080 minutes, is seven days.
    /// </summary>
    public static TheoryData<string, string> DamagedRows => new()
    {
        // the row between a good timer and a good video, the line that says why it is left out
        { "null", "Row 2 (\"\") is left out: it is empty." },
        { "{\"kind\":\"Timer\",\"title\":\"T\",\"saveID\":\"other\",\"minutes\":60}", "Row 2 (\"T\") is left out: a Timer row names the rewards it gives." },
        { "{\"kind\":\"Timer\",\"title\":\"T\",\"saveID\":\"other\",\"minutes\":0," + COINS + "}", "Row 2 (\"T\") is left out: its wait of 0 minutes is not between 1 and 10080." },
        { "{\"kind\":\"Timer\",\"title\":\"T\",\"saveID\":\"free\",\"minutes\":60," + COINS + "}", "Row 2 (\"T\") is left out: its saveID \"free\" is another row's." },
        { "{\"kind\":\"Video\",\"title\":\"V\",\"rewardID\":\"\"," + COINS + "}", "Row 2 (\"V\") is left out: its rewardID is empty or longer than 64." },
        { "{\"kind\":\"Packs\",\"title\":\"P\",\"packs\":[]}", "Row 2 (\"P\") is left out: a row of packs holds one to 3 packs." },
        { "{\"kind\":\"Packs\",\"title\":\"P\",\"packs\":[null]}", "Row 2 (\"P\") is left out: a row of packs holds one to 3 packs." },
    };

    [Theory]
    [MemberData(nameof(DamagedRows))]
    public void A_row_the_store_cannot_show_is_logged_and_left_out_and_the_others_are_kept(string row, string line)
    {
        var settings = Load($"{{\"rows\":[{TIMER},{row},{VIDEO}]}}");

        // The rows before and after the damaged one survive in their order.
        Assert.Equal([StoreRowKind.Timer, StoreRowKind.Video], settings.rows.Select(kept => kept.kind));
        Assert.True(host.Logs.Contains(StoreSettings.LOG_PREFIX + line, LogLevel.Error), string.Join('\n', host.Logs.Entries));
    }

    [Fact]
    public void A_timer_and_a_video_may_share_an_id_as_their_records_differ_but_rows_past_the_most_are_left_out()
    {
        // With the timer and the video in front, the file holds MAX_ROWS + 4 rows, hence the 4 in
        // the logged line. The rows share one product, which does not get them left out.
        var rows = Enumerable.Range(0, StoreRowChecks.MAX_ROWS + 2).Select(i => $"{{\"kind\":\"Purchase\",\"title\":\"{i}\",\"product\":\"GoldSmall\"}}");
        // The replacement matches case and quotes, so it changes only the rewardID: the kind
        // "Video" and the placement "StoreVideo" stay as they are.
        var settings = Load($"{{\"rows\":[{TIMER},{VIDEO.Replace("\"video\"", "\"free\"")},{string.Join(',', rows)}]}}");

        Assert.Equal(StoreRowChecks.MAX_ROWS, settings.rows.Length);
        Assert.Equal([StoreRowKind.Timer, StoreRowKind.Video], settings.rows.Take(2).Select(kept => kept.kind));
        Assert.True(host.Logs.Contains($"{StoreSettings.LOG_PREFIX}The store shows at most {StoreRowChecks.MAX_ROWS} rows; the 4 after them are left out.", LogLevel.Error));
    }

    /// <summary>
    /// An unknown kind, a misspelt field and text cut off midway: the first two parse as JSON, yet
    /// each costs the whole file and not just its row.
    /// </summary>
    [Theory]
    [InlineData("{\"rows\":[{\"kind\":\"Shop\"}]}")]
    [InlineData("{\"rows\":[{\"kind\":\"Timer\",\"minuts\":5}]}")]
    [InlineData("{\"rows\":")]
    public void An_unreadable_file_gives_an_empty_store_and_says_why(string text)
    {
        var settings = Load(text);

        Assert.Empty(settings.rows);
        // The no-ads offer is there even when nothing was read, so callers can use it without a
        // null check.
        Assert.NotNull(settings.noAdsOffer);
        Assert.True(host.Logs.Contains($"{StoreSettings.LOG_PREFIX}", LogLevel.Error) && host.Logs.Contains("cannot be read", LogLevel.Error), string.Join('\n', host.Logs.Entries));
    }

    /// <summary>
    /// The file must be in place before Load runs, as Load takes no text and reads it by name.
    /// </summary>
    private StoreSettings Load(string text)
    {
        UseSettingsFile(StoreSettings.FILE_NAME, text);
        return StoreSettings.Load();
    }
}
