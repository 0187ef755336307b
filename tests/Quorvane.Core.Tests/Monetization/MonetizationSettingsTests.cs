/*
 * Checks how MonetizationSettings.Load turns a JSON file into a record, and how the start-up hands
 * a record to the monetization service once its consent step is done. The link and
 * unreadable-record tests write one file, load it, and compare both the returned record and the
 * log entries. The HeadlessHost has to exist before Load runs, because its log is read afterwards.
 * The last test skips the file and passes a record built in code through StartupHarness.
 */
using Quorvane.Engine;
using Quorvane.Tests.Startup;

namespace Quorvane.Tests.Monetization;

/// <summary>The authored monetization record as read from its file, and its start after consent.</summary>
public sealed class MonetizationSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the GUID gives each case a folder of its
    /// own that Dispose can delete without touching another case's file.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvane-monetization-" + Guid.NewGuid().ToString("N"));

    public MonetizationSettingsTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_shipped_record_serves_every_kind_of_ad_from_the_placeholder_with_the_default_delays()
    {
        using var host = new HeadlessHost();

        var settings = MonetizationSettings.Load(Path.Combine(RepositoryRoot.ContentPath, "settings", MonetizationSettings.FILE_NAME));

        // A rejected record also comes back active and with Dummy banners, so the values below
        // prove little unless the log is empty as well.
        Assert.Empty(host.Logs.Entries);
        Assert.True(settings.isModuleActive);
        var ads = settings.adsSettings!;
        Assert.Equal((AdProvider.Dummy, AdProvider.Dummy, AdProvider.Dummy, BannerPosition.Bottom), (ads.bannerType, ads.interstitialType, ads.rewardedVideoType, ads.dummyContainer.bannerPosition));
        Assert.Equal((40f, 40f, 30f), (ads.interstitialFirstStartDelay, ads.interstitialStartDelay, ads.interstitialShowingDelay));
    }

    /// <summary>
    /// Each row is used for both links. In the row with '@', the text before the sign is a user
    /// name and the host is other.example, so the link would lead somewhere other than it seems to.
    /// </summary>
    public static TheoryData<string, string, string?> Links => new()
    {
        // authored link, kept link, what the log says
        { "https://quorvane.example/privacy", "https://quorvane.example/privacy", null },
        { "http://quorvane.example/terms", "http://quorvane.example/terms", null },
        { "", "", null },
        { "javascript:alert(1)", "", "the scheme 'javascript' is not http or https" },
        { "file:///etc/passwd", "", "the scheme 'file' is not http or https" },
        { "https://trusted.example@other.example/", "", "the address carries a user name" },
        { "privacy.html", "", "the address is not an absolute URL" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Only_plain_web_addresses_are_kept_as_privacy_and_terms_links(string link, string kept, string? reason)
    {
        using var host = new HeadlessHost();
        // With the $$ prefix only doubled braces interpolate, so the single braces stay JSON.
        var path = Write($$"""{ "privacyLink": "{{link}}", "termsOfUseLink": "{{link}}" }""");

        var settings = MonetizationSettings.Load(path);

        // A refused link becomes an empty string, not null, and each of the two members gets its
        // own log line. A link authored as empty is accepted without a line.
        Assert.Equal((kept, kept), (settings.privacyLink, settings.termsOfUseLink));
        if (reason == null) Assert.Empty(host.Logs.Entries);
        else Assert.Equal([$"[Monetization]: {path}: privacyLink is left out: {reason}.", $"[Monetization]: {path}: termsOfUseLink is left out: {reason}."], host.Logs.Entries.Select(entry => entry.Message));
    }

    [Theory]
    [InlineData("""{ "adsSettings": { "bannerType": "Sometimes" } }""", "is unreadable")]
    [InlineData("""{ "adsSettings": { "bannerType": 1 } }""", "is unreadable")]
    [InlineData("""{ "isModuleActive": false, """, "is unreadable")]
    [InlineData(null, "more than the 65536 a settings record may")]
    public void An_unreadable_record_is_said_in_one_error_and_the_defaults_are_used(string? text, string problem)
    {
        using var host = new HeadlessHost();
        // A null text means the oversized record: 65536 letters plus 21 characters of JSON around
        // them make 65557 bytes. It is well-formed JSON, so only its size can make it fail.
        var path = Write(text ?? "{ \"privacyLink\": \"" + new string('a', MonetizationSettings.MAX_FILE_BYTES) + "\" }");

        var settings = MonetizationSettings.Load(path);

        Assert.Contains(problem, Assert.Single(host.Logs.Entries).Message);
        // The row that breaks off has already said isModuleActive is false, yet true is expected:
        // nothing read before the failure may survive into the result.
        Assert.True(settings.isModuleActive);
        Assert.Equal(AdProvider.Dummy, settings.adsSettings!.bannerType);
    }

    [Fact]
    public void Once_consent_is_settled_the_start_up_starts_monetization_and_advertising_with_its_record()
    {
        var record = new MonetizationSettings { verboseLogging = true };
        using var startup = new StartupHarness(StartupHarness.Offline(new ProjectInitSettings([new SaveInitModule(), new TweenInitModule()])) with { MonetizationSettings = record });
        startup.Host.RunUntil(() => startup.FirstSceneShown, 600, "the first scene");

        Assert.Same(record, Quorvane.Monetization.Settings);
        Assert.True(Quorvane.Monetization.VerboseLogging);
        Assert.True(AdsManager.IsModuleInitialized);
        var consent = startup.IndexOfLog("[Loading] ATT package has not been imported. Skipping task.");
        // The upper bound is one less than the index of the advertising line, so consent must be
        // logged strictly earlier. With advertising at 12, consent may be at 0 to 11; a negative
        // index fails.
        Assert.InRange(consent, 0, startup.IndexOfLog("[AdsManager]: Dummy is trying to initialize!") - 1);
    }

    private string Write(string text)
    {
        var path = Path.Combine(folder, MonetizationSettings.FILE_NAME);
        File.WriteAllText(path, text);
        return path;
    }
}
