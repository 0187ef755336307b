/*
 * Checks how GameData loads its settings file, by pointing the static content path at a temporary
 * folder and writing a file there. Tests call Load, pass the result through Active, which runs
 * Init and confirms the data became GameData.Data, then look at the values and the host's log.
 * Because the log is read after both steps, a warning from either one counts. The constructor and
 * Dispose redirect and restore the content path around each test.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Controllers;

/// <summary>The authored game settings file read as outside input: every fault is named in one error line and costs only the faulty value.</summary>
public sealed class GameDataTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the path as it was before
    /// the redirect.
    /// </summary>
    private readonly string contentPath = Application.ContentPath;
    /// <summary>
    /// The random name keeps test runs that share the temp folder out of each other's files.
    /// </summary>
    private readonly string content = Path.Combine(Path.GetTempPath(), "quorvane-settings-" + Guid.NewGuid().ToString("N"));

    public GameDataTests()
    {
        // The folder is made up front so that Write can save straight into it, and so that the "no
        // file" case lacks only the file, not its folder.
        Directory.CreateDirectory(Path.Combine(content, "settings"));
        Application.ContentPath = content;
    }

    /// <summary>
    /// xUnit calls this after a test whether it passed or failed. The path is static, so leaving it
    /// would point later tests at a deleted folder.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        Application.ContentPath = contentPath;
        Directory.Delete(content, recursive: true);
    }

    [Fact]
    public void The_shipped_file_gives_the_settings_as_authored_without_a_word_in_the_log()
    {
        // Replaces the temporary folder set by the constructor with the content that lies beside
        // the test binaries.
        Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");

        var data = Active(GameData.Load());

        Assert.Equal((10, 5, false, 2), (data.ReviveExtraMoves, data.ShowAdsAfterLevel, data.ReturnToMenuAfterLevel.enabled, data.RewardMultiplier));
        Assert.Equal((CurrencyType.Coins, 20), (data.DefaultReward.currencyType, data.DefaultReward.amount));
        Assert.Equal((CurrencyType.Coins, 40), (data.HardLevelReward.currencyType, data.HardLevelReward.amount));
        Assert.DoesNotContain(host.Logs.Entries, entry => entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Each_authored_value_is_read_into_its_field()
    {
        // These values differ from the defaults, so a field that was not read shows up. The two
        // zeros are within range and must be kept, not taken as missing: showAdsAfterLevel stays 0
        // instead of 5, and the hard level's amount 0 instead of 40.
        Write("""
            { "reviveExtraMoves": 7, "showAdsAfterLevel": 0, "returnToMenuAfterLevel": { "enabled": true, "value": 12 },
              "defaultReward": { "currencyType": "Coins", "amount": 25 }, "hardLevelReward": { "currencyType": "Coins", "amount": 0 },
              "rewardMultiplier": 3 } // comments and trailing commas are fine
            """);

        var data = Active(GameData.Load());

        Assert.Equal((7, 0, true, 12, 3), (data.reviveExtraMoves, data.showAdsAfterLevel, data.returnToMenuAfterLevel.enabled, data.returnToMenuAfterLevel.value, data.rewardMultiplier));
        Assert.Equal((25, 0), (data.defaultReward.amount, data.hardLevelReward.amount));
        Assert.DoesNotContain(host.Logs.Entries, entry => entry.Level >= LogLevel.Warning);
    }

    public static TheoryData<string, string?, string> FaultyFiles => new()
    {
        // what is wrong, the file (null: none), the error line's telling part
        { "no file", null, " is missing; playing with the default settings." },
        { "not JSON", "{ \"reviveExtraMoves\": 7,, }", " cannot be read (line 1, position 25: ',' is an invalid start of a property name." },
        { "a misspelt member", "{ \"reviveExtraMove\": 7 }", "The JSON property 'reviveExtraMove' could not be mapped" },
        { "an unknown currency", "{ \"defaultReward\": { \"currencyType\": \"Gems\", \"amount\": 5 } }", "$.defaultReward.currencyType" },
        { "null", "null", " cannot be read (it holds null)." },
        { "too large", new string(' ', AuthoredSettings.MAX_FILE_BYTES + 1), $"more than the {AuthoredSettings.MAX_FILE_BYTES} a settings file may hold" },
    };

    [Theory]
    [MemberData(nameof(FaultyFiles))]
    public void A_file_that_cannot_be_read_is_named_once_and_the_defaults_play(string what, string? file, string error)
    {
        // Skipping the write for null is what makes the "no file" case.
        if (file != null) Write(file);

        var data = Active(GameData.Load());

        // Exactly one entry at warning level or above may exist, so a fault logged twice, or
        // followed by complaints about the defaults, fails.
        var line = Assert.Single(host.Logs.Entries, entry => entry.Level >= LogLevel.Warning);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("[Game Settings]: " + GameData.FilePath, line.Message);
        Assert.True(line.Message.Contains(error, StringComparison.Ordinal), line.Message);
        Assert.Equal((10, 20), (data.ReviveExtraMoves, data.DefaultReward.amount));
        // The label only tells the cases apart in the test runner's output; the discard counts as
        // a use of the parameter.
        _ = what;
    }

    /// <summary>
    /// The sound value differs from its default in each row (4 against 2, 7 against 10, 1 against
    /// 3). Falling back to defaults for the whole file would therefore be caught, not just a wrong
    /// message.
    /// </summary>
    public static TheoryData<string, string, string, int> FaultyValues => new()
    {
        // the file, the error line, a sound value beside the faulty one and what it reads
        { "{ \"reviveExtraMoves\": 0, \"rewardMultiplier\": 4 }", "[Game Settings]: reviveExtraMoves is 0, but must be from 1 to 999; using 10.", "rewardMultiplier", 4 },
        { "{ \"showAdsAfterLevel\": -2, \"reviveExtraMoves\": 7 }", "[Game Settings]: showAdsAfterLevel is -2, but must be from 0 to 999998; using 5.", "reviveExtraMoves", 7 },
        { "{ \"rewardMultiplier\": 0, \"reviveExtraMoves\": 7 }", "[Game Settings]: rewardMultiplier is 0, but must be from 1 to 100; using 2.", "reviveExtraMoves", 7 },
        { "{ \"returnToMenuAfterLevel\": { \"enabled\": true, \"value\": -1 }, \"reviveExtraMoves\": 7 }", "[Game Settings]: returnToMenuAfterLevel.value is -1, but must be from 0 to 999999; using 0.", "reviveExtraMoves", 7 },
        { "{ \"returnToMenuAfterLevel\": null, \"reviveExtraMoves\": 7 }", "[Game Settings]: returnToMenuAfterLevel is missing; leaving it off.", "reviveExtraMoves", 7 },
        { "{ \"defaultReward\": { \"currencyType\": \"Coins\", \"amount\": -20 }, \"reviveExtraMoves\": 7 }", "[Game Settings]: defaultReward is -20 Coins, but must be 0 to 1000000 of a known currency; using 20 Coins.", "reviveExtraMoves", 7 },
        { "{ \"hardLevelReward\": null, \"reviveExtraMoves\": 7 }", "[Game Settings]: hardLevelReward is missing, but must be 0 to 1000000 of a known currency; using 40 Coins.", "reviveExtraMoves", 7 },
        { "{ \"hintPrice\": { \"currencyType\": \"Coins\", \"amount\": -5 }, \"freeHints\": 1 }", "[Game Settings]: hintPrice is -5 Coins, but must be 0 to 1000000 of a known currency; using 50 Coins.", "freeHints", 1 },
        { "{ \"freeHints\": -1, \"reviveExtraMoves\": 7 }", "[Game Settings]: freeHints is -1, but must be from 0 to 99; using 3.", "reviveExtraMoves", 7 },
    };

    [Theory]
    [MemberData(nameof(FaultyValues))]
    public void A_value_out_of_its_range_is_named_and_replaced_by_its_default_and_the_rest_stays(string file, string error, string soundField, int soundValue)
    {
        Write(file);

        var data = Active(GameData.Load());

        Assert.Equal(error, Assert.Single(host.Logs.Entries, entry => entry.Level >= LogLevel.Warning).Message);
        // GetField without flags finds public fields only, so soundField must be the exact name of
        // a public field of GameData.
        Assert.Equal(soundValue, typeof(GameData).GetField(soundField)!.GetValue(data));
        // A null object in the file must also be replaced, so code that reads these three need not
        // check for null.
        Assert.NotNull(data.ReturnToMenuAfterLevel);
        Assert.NotNull(data.DefaultReward);
        Assert.NotNull(data.HardLevelReward);
    }

    private void Write(string text) => File.WriteAllText(Path.Combine(content, "settings", GameData.FILE_NAME), text);

    /// <summary>
    /// Init comes before the assertions because it publishes the data: afterwards GameData.Data
    /// must be this same instance, not a copy.
    /// </summary>
    private static GameData Active(GameData data)
    {
        data.Init();
        Assert.Same(data, GameData.Data);
        return data;
    }
}
