/*
 * Checks the player id: a generated local id persisted through the preferences, an optional custom
 * id that takes precedence over it, and the SHA-256 forms derived from whichever is in force. The
 * id is read through static members, so each test runs against a HeadlessHost opened on its own
 * temporary folder. Restarting means disposing that host and opening another on the same folder,
 * which leaves the disk as the link between runs.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.User;

public sealed class UserTests : IDisposable
{
    private const string ABC_SHA256 = "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvane-user-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost host;

    public UserTests() => host = new HeadlessHost(folder);

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Local_id_is_created_once_stored_at_once_and_kept_across_runs()
    {
        var first = Quorvane.User.LocalId;

        Assert.Matches("^[0-9a-f]{32}$", first);
        // Same compares references, so the second read must return the very string instance of the
        // first, not an equal copy.
        Assert.Same(first, Quorvane.User.LocalId);
        // The file is read while the host is still running, so a value written only on shutdown
        // would fail here.
        Assert.Contains(first, File.ReadAllText(Path.Combine(folder, Prefs.FILE_NAME)));

        Restart();
        Assert.Equal(first, Quorvane.User.LocalId);
    }

    [Fact]
    public void An_empty_stored_value_is_replaced()
    {
        Prefs.SetString(Quorvane.User.LocalIdKey, "");

        Assert.Matches("^[0-9a-f]{32}$", Quorvane.User.LocalId);
    }

    [Fact]
    public void A_damaged_preferences_file_that_still_holds_the_id_keeps_the_player_who_they_are()
    {
        host.Dispose();
        var prefs = Path.Combine(folder, Prefs.FILE_NAME);
        // The JSON stops inside the "music" array, so it cannot parse as a whole, yet the id
        // stands complete before the break.
        File.WriteAllText(prefs, $$"""{"{{Quorvane.User.LocalIdKey}}":"0123abcd","FIRST_LAUNCH":"1","music":[true""");
        host = new HeadlessHost(folder);

        Assert.Equal("0123abcd", Quorvane.User.LocalId);
        Restart();
        Assert.Equal("0123abcd", Quorvane.User.LocalId);
        // The unparsable text must survive beside the preferences file, under the suffix, even
        // after a further restart.
        Assert.EndsWith("[true", File.ReadAllText(prefs + Prefs.UNREADABLE_SUFFIX));
    }

    [Theory]
    [InlineData("   ", false, null)]
    [InlineData(null, false, null)]
    [InlineData("  abc \t", true, "abc")]
    public void Custom_ids_are_trimmed_and_blank_ones_ignored(string? given, bool hasCustom, string? expected)
    {
        Quorvane.User.SetCustomId(given);

        Assert.Equal(hasCustom, Quorvane.User.HasCustomId);
        Assert.Equal(expected, Quorvane.User.CustomId);
        // Without a usable custom id, GetId falls back to the local one.
        Assert.Equal(expected ?? Quorvane.User.LocalId, Quorvane.User.GetId());
    }

    [Fact]
    public void Derived_forms_follow_the_digest_of_the_id()
    {
        Quorvane.User.SetCustomId(" abc ");

        Assert.Equal(ABC_SHA256, Quorvane.User.GetIdSha256Hex());
        // First three fields little-endian, the last eight bytes in order.
        Assert.Equal("bf1678ba-018f-eacf-4141-40de5dae2223", Quorvane.User.GetIdAsGuidFromSha256().ToString());
    }

    [Fact]
    public void No_text_hashes_as_the_empty_string() =>
        Assert.Equal("e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855", Quorvane.User.Sha256Hex(null));

    private void Restart()
    {
        // Disposal comes first so that two hosts never hold the folder together.
        host.Dispose();
        host = new HeadlessHost(folder);
    }
}
