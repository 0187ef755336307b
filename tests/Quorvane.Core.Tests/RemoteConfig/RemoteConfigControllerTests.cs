/*
 * Checks how RemoteConfigController turns a configuration text into records. Init splits the text
 * into named objects and keeps them in static state, and TryGetConfig reads the entry stored under
 * a key into the record type asked for. Most tests run that pair, then inspect the record and the
 * host's log, while the splitter is also tested alone through ParseJsonLikeString. Further tests
 * cover texts built to be slow or too long, and the converters that read and write lists of named
 * entries.
 */
using System.Text.Json;
using Quorvane.Engine;

namespace Quorvane.Tests.RemoteConfig;

public sealed class RemoteConfigControllerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own host
    /// and an empty log, and Dispose closes it afterwards.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<string, string[]> Splits => new()
    {
        // Only objects become entries; a number, string or array after a name does not.
        { "{\"lives\":{\"maxCount\":3},\"x\":5}", ["lives={\"maxCount\":3}"] },
        { "{\"s\":\"text\",\"a\":[1,2],\"n\":3}", [] },
        // Braces are all the pattern sees, so an object inside an array is found.
        { "{\"a\":[{\"in\":{\"z\":1}}]}", ["in={\"z\":1}"] },
        // Nested objects stay inside their outer entry.
        { "{\"ads\" : { \"a\":{\"b\":{}} , \"c\":1 }}", ["ads={ \"a\":{\"b\":{}} , \"c\":1 }"] },
        // The later of two equal names wins.
        { "{\"k\":{\"v\":1},\"k\":{\"v\":2}}", ["k={\"v\":2}"] },
        // A quoted closing brace ends the entry early.
        { "{\"k\":{\"t\":\"}\"}}", ["k={\"t\":\"}"] },
        // A quoted opening brace leaves the object unbalanced: no entry.
        { "{\"k\":{\"t\":\"{\"}", [] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void Text_is_split_into_top_level_objects(string text, string[] expected)
    {
        var entries = RemoteConfigController.ParseJsonLikeString(text);

        // Values are compared as raw text, so the spaces inside an object must survive the split.
        Assert.Equal(expected, entries.Select(e => e.Key + "=" + e.Value).ToArray());
    }

    public static TheoryData<string, string, int?> Stalling => new()
    {
        // text, why it gave up, the "lives" maxCount kept from before the stall
        { HostileConfigText.SlowChain(60_000), "took longer than", 7 },
        // One match that never ends: the opening entry is kept, nothing after it.
        { HostileConfigText.GOOD_START + string.Concat(Enumerable.Repeat("\"a\":{{", 10_000)), "took longer than", 7 },
        { HostileConfigText.TooLong(), "characters, more than the", null },
    };

    [Theory]
    [MemberData(nameof(Stalling))]
    public void A_text_that_would_stall_start_up_gives_up_keeps_what_it_found_and_says_so_once(string text, string reason, int? livesKept)
    {
        RemoteConfigController.Init(text);

        // Success is logged under the same prefix, so a single matching line also shows that a
        // text given up on does not report success as well.
        var line = Assert.Single(host.Logs.Entries, entry => entry.Message.StartsWith("[Remote Config] ", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("[Remote Config] Remote config gave up: ", line.Message);
        Assert.Contains(reason, line.Message);
        // The slow texts keep the 7 read before the stall. The overlong one opens with the same
        // good entry yet gives null, so its length is checked before any entry is taken.
        Assert.Equal(livesKept, RemoteConfigController.TryGetConfig<LivesConfig>("lives")?.maxCount);
        // In the slow chain a good "ads" entry stands at the very end, so finding it here would
        // mean that the scan had run to completion.
        Assert.Null(RemoteConfigController.TryGetConfig<LivesConfig>("ads"));
    }

    [Fact]
    public void Records_are_filled_by_exact_name_then_ignoring_case()
    {
        RemoteConfigController.Init("{\"lives\":{\"MAXCOUNT\":7,\"resetTime\":60,\"unknown\":true}}");

        var config = RemoteConfigController.TryGetConfig<LivesConfig>("lives")!;

        Assert.True(host.Logs.Contains("[Remote Config] Remote config initialized successfully.", LogLevel.Info));
        // MAXCOUNT reaches maxCount by the match that ignores case, resetTime matches exactly, and
        // currency is absent from the text and keeps its default. The unknown name is passed over
        // without spoiling the entry.
        Assert.Equal((7, 60, "Coins"), (config.maxCount, config.resetTime, config.currency));
    }

    [Fact]
    public void Nested_objects_and_lists_replace_the_defaults()
    {
        RemoteConfigController.Init("{\"lives\":{\"limits\":{\"high\":99},\"steps\":[4]}}");

        var config = RemoteConfigController.TryGetConfig<LivesConfig>("lives")!;

        // The low limit is 1 and not the 10 that LivesConfig sets: a nested object is built afresh
        // from the defaults of Limits, and then only high is filled in.
        Assert.Equal((1, 99), (config.limits.low, config.limits.high));
        // The default list 1, 2, 3 is replaced and not added to, while maxCount, absent from the
        // text, keeps its 5.
        Assert.Equal([4], config.steps);
        Assert.Equal(5, config.maxCount);
    }

    [Fact]
    public void Absent_keys_and_missing_configuration_answer_none_quietly()
    {
        // Runs before any Init, so it needs a controller that holds no configuration from an
        // earlier test.
        Assert.Null(RemoteConfigController.TryGetConfig<LivesConfig>("lives"));
        RemoteConfigController.Init("{\"ads\":{}}");
        // Init writes a line of its own; clearing it lets the check below show that the lookup
        // stays silent.
        host.Logs.Clear();

        Assert.Null(RemoteConfigController.TryGetConfig<LivesConfig>("lives"));
        Assert.Empty(host.Logs.Entries);
    }

    [Fact]
    public void An_unreadable_entry_logs_and_answers_none()
    {
        RemoteConfigController.Init("{\"lives\":{\"maxCount\":\"many\"}}");

        // A value of the wrong type gives up the whole entry: the answer is null, not a record
        // with the default of 5.
        Assert.Null(RemoteConfigController.TryGetConfig<LivesConfig>("lives"));
        Assert.True(host.Logs.Contains("[Remote Config] Failed to parse config for key 'lives'. Please check the format of the remote config data.", LogLevel.Error));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_text_warns_and_keeps_the_previous_configuration(string? text)
    {
        RemoteConfigController.Init("{\"lives\":{\"maxCount\":8}}");

        RemoteConfigController.Init(text);

        Assert.True(host.Logs.Contains("[Remote Config] Remote config is empty or null.", LogLevel.Warning));
        Assert.Equal(8, RemoteConfigController.TryGetConfig<LivesConfig>("lives")!.maxCount);
    }

    /// <summary>
    /// The second row passes over a "defaultCount" nested in another object, the bare 7 and the
    /// empty object, leaving Coins=3. With no array at all the result is empty, so the record's
    /// default Coins entry does not survive reading.
    /// </summary>
    [Theory]
    [InlineData("{\"defaultCount\":[{\"Coins\":100},{\"Gems\":5}]}", "Coins=100,Gems=5")]
    [InlineData("{\"other\":{\"defaultCount\":1},\"defaultCount\":[7,{\"Coins\":3,\"extra\":[1]},{}]}", "Coins=3")]
    [InlineData("{}", "")]
    public void Record_converters_read_the_named_entry_form(string json, string expected)
    {
        // The record is placed under a name because only named objects inside the text become
        // entries.
        RemoteConfigController.Init("{\"currencies\":" + json + "}");

        var config = RemoteConfigController.TryGetConfig<StartingAmounts>("currencies")!;

        Assert.Equal(expected, string.Join(",", config.array.Select(e => e.Name + "=" + e.Amount)));
    }

    [Fact]
    public void Record_converters_write_the_named_entry_form()
    {
        Assert.Equal("{\"price\":[{\"com.product.test.id\":1.99}]}", JsonSerializer.Serialize(new Prices()));
        // Indentation comes from the options passed in; the line ending is fixed so that the
        // expected text is the same on every platform.
        Assert.Equal(
            "{\n  \"defaultCount\": [\n    {\n      \"Coins\": 0\n    }\n  ]\n}",
            JsonSerializer.Serialize(new StartingAmounts(), new JsonSerializerOptions { WriteIndented = true, NewLine = "\n" }));
        // Feeds the written form back through Init. The dotted name "a.b" must stay one name, and
        // the default price entry must give way to the two that were read.
        RemoteConfigController.Init("{\"iaps\":" + JsonSerializer.Serialize(new Prices { array = [("a.b", 0.5f), ("c", 3f)] }) + "}");
        Assert.Equal([("a.b", 0.5f), ("c", 3f)], RemoteConfigController.TryGetConfig<Prices>("iaps")!.array);
    }
}
