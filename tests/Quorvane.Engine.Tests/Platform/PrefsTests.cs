using System.Text;
using System.Text.Json;
using Quorvane.Engine;

namespace Quorvane.Tests.Platform;

/// <summary>Preferences across host restarts sharing one data folder, including files damaged or written by hand.</summary>
public sealed class PrefsTests : IDisposable
{
    private const string ID_KEY = "user_local_id_v1";
    private const string ID = "3f2a9c0d";

    private readonly string folder = Directory.CreateTempSubdirectory("quorvane-prefs-").FullName;

    private string FilePath => Path.Combine(folder, Prefs.FILE_NAME);

    private string CopyPath => FilePath + Prefs.UNREADABLE_SUFFIX;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_failing_quit_listener_does_not_lose_the_preferences()
    {
        using (new HeadlessHost(folder))
        {
            Prefs.SetInt("level", 12);
            Application.Quitting += () => throw new InvalidOperationException("listener broke");
            Application.Quitting += () => Prefs.SetInt("later listener", 1);
        }

        using var again = new HeadlessHost(folder);
        Assert.Equal(12, Prefs.GetInt("level"));
        Assert.Equal(1, Prefs.GetInt("later listener"));
    }

    public static TheoryData<string, byte[], string[]> DamagedFiles => new()
    {
        { "cut off mid-value", Utf8($$"""{"{{ID_KEY}}":"{{ID}}","FIRST_LAUNCH":"1","volume":"0."""), [ID_KEY, "FIRST_LAUNCH"] },
        { "cut off mid-key", Utf8($$"""{"FIRST_LAUNCH":"1","{{ID_KEY}}":"{{ID}}","vol"""), [ID_KEY, "FIRST_LAUNCH"] },
        { "a comment by hand", Utf8($$"""{"{{ID_KEY}}":"{{ID}}", /* set by hand */ "FIRST_LAUNCH":"1"}"""), [ID_KEY, "FIRST_LAUNCH"] },
        { "a list where a value goes", Utf8($$"""{"{{ID_KEY}}":"{{ID}}","levels":[1,{"a":2}],"FIRST_LAUNCH":"1"}"""), [ID_KEY, "FIRST_LAUNCH"] },
        { "a null value", Utf8($$"""{"music":null,"{{ID_KEY}}":"{{ID}}"}"""), [ID_KEY] },
        { "text after the object", Utf8($$"""{"{{ID_KEY}}":"{{ID}}"} and more"""), [ID_KEY] },
        { "nesting far too deep", Utf8($$"""{"{{ID_KEY}}":"{{ID}}","x":""" + new string('[', 10_000)), [ID_KEY] },
        { "a byte that is not UTF-8", [.. Utf8($$"""{"{{ID_KEY}}":"{{ID}}","name":"a"""), 0xff, .. Utf8("\"}")], [ID_KEY] },
        { "a list at the top", Utf8("[]"), [] },
        { "null at the top", Utf8("null"), [] },
        { "an empty file", [], [] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_keeps_every_key_it_still_holds_and_is_kept_aside_before_the_rewrite(string damage, byte[] original, string[] kept)
    {
        File.WriteAllBytes(FilePath, original);

        using (var host = new HeadlessHost(folder))
        {
            Assert.True(1 == host.Logs.Entries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("[Prefs]: ", StringComparison.Ordinal)), damage);
            Prefs.SetString("after", "yes");
        }

        Assert.Equal(original, File.ReadAllBytes(CopyPath));
        var expected = kept.ToDictionary(k => k, k => known[k]);
        expected["after"] = "yes";
        Assert.Equal(expected, JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(FilePath)));
    }

    [Fact]
    public void A_file_larger_than_preferences_need_is_refused_kept_aside_and_read_up_to_the_limit()
    {
        var text = $$"""{"{{ID_KEY}}":"{{ID}}","blob":"{{new string('x', Prefs.MAX_FILE_BYTES)}}","FIRST_LAUNCH":"1"}""";
        File.WriteAllText(FilePath, text);

        using (var host = new HeadlessHost(folder))
        {
            Assert.Equal(ID, Prefs.GetString(ID_KEY));
            Assert.False(Prefs.HasKey("blob"));
            Assert.False(Prefs.HasKey("FIRST_LAUNCH"));
            Assert.True(host.Logs.Contains("[Prefs]: ", LogLevel.Error));
        }

        Assert.Equal(text, File.ReadAllText(CopyPath));
        Assert.True(new FileInfo(FilePath).Length < 100);
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_copied_aside_is_never_written_over()
    {
        var damaged = Utf8($$"""{"{{ID_KEY}}":"{{ID}}","FIRST_LAUNCH":""");
        File.WriteAllBytes(FilePath, damaged);
        // A folder in the copy's place refuses the copy, as a full disk would.
        Directory.CreateDirectory(Path.Combine(CopyPath, "taken"));

        using (var host = new HeadlessHost(folder))
        {
            Assert.Equal(ID, Prefs.GetString(ID_KEY));
            Assert.True(host.Logs.Contains("no copy could be made", LogLevel.Error));
            Prefs.SetString("after", "yes");
            Prefs.Save();
        }

        Assert.Equal(damaged, File.ReadAllBytes(FilePath));
    }

    [Fact]
    public void A_whole_file_written_by_hand_is_read_without_complaint_or_copy()
    {
        File.WriteAllText(FilePath, $$"""
            {
              "{{ID_KEY}}": "{{ID}}",
              "level": 12,
              "scale": 0.75,
              "FIRST_LAUNCH": "1",
            }
            """);

        using var host = new HeadlessHost(folder);

        Assert.Equal((ID, 12, 0.75f, "1"), (Prefs.GetString(ID_KEY), Prefs.GetInt("level"), Prefs.GetFloat("scale"), Prefs.GetString("FIRST_LAUNCH")));
        Assert.DoesNotContain(host.Logs.Entries, e => e.Level != LogLevel.Info);
        Assert.False(File.Exists(CopyPath));
    }

    private static readonly Dictionary<string, string> known = new() { [ID_KEY] = ID, ["FIRST_LAUNCH"] = "1" };

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
