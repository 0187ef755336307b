/*
 * Starts the lives on input that cannot be used as it stands: a damaged save, a bad remote record,
 * or bad authored numbers. Two theories take their cases from a table and a fact covers the
 * authored numbers; each builds a LivesHost and compares the resulting values and the logged line.
 * For saves, Damage edits the record during the host's restart, after the save system has started
 * and before LivesSystem.Init reads it. Results are read from the static LivesSystem, so the host
 * has to stay alive until the checks are done.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Lives;

/// <summary>Saves and remote records the game did not write as it would: each gets a line, a sane value and no free lives.</summary>
public sealed class LivesBadInputTests
{
    /// <summary>
    /// Damage first writes 2 lives and a due moment 1200 s ahead, then spoils one thing, so a row's
    /// expected values are that base except where the damage forces a fallback. The 1200 is either
    /// the untouched due moment or a fresh full span.
    /// </summary>
    public static TheoryData<string, int, int, double?, string> DamagedSaves => new()
    {
        // damage, lives, maximum, seconds to the next life, the line
        { "date without the local marker", 2, 5, 1200, "[Lives System]: The saved next-life date (12345) cannot be read; the next life is due in 00:20:00." },
        { "date past the calendar", 2, 5, 1200, "cannot be read; the next life is due in 00:20:00." },
        { "no date", 2, 5, 1200, "[Lives System]: The saved next-life date (0) cannot be read" },
        { "date a month ahead", 2, 5, 1200, "[Lives System]: The saved next life is due in 30.00:00:00, more than one life takes; it is due in 00:20:00." },
        { "negative count", 0, 5, 1200, "[Lives System]: The saved count of -7 lives is unusable; it starts at 0." },
        { "zero maximum", 2, 5, 1200, "[Lives System]: The saved maximum of 0 lives is unusable; it is fixed anew at 5." },
        { "unreadable infinite end", 2, 5, 1200, "[Lives System]: The saved end of infinite mode (-1) cannot be read; infinite mode is off." },
    };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_lives_record_is_logged_and_read_as_sanely_as_it_can_be(string damage, int lives, int maximum, double? seconds, string line)
    {
        using var host = new LivesHost();

        // The lambda runs inside Restart after the new host's clock is set, so host.Clock is
        // already the new one. The due moment is counted from there, and the 10 s closed do not
        // shorten the expected 1200 s.
        host.Restart(TimeSpan.FromSeconds(10), editSave: record => Damage(record, damage, host.Clock.UtcNow));

        // The false holds for every row, including the one whose record claims infinite mode with
        // an unreadable end.
        Assert.Equal((lives, maximum, false), (LivesSystem.Lives, LivesSystem.MaxLivesCount, LivesSystem.InfiniteMode));
        Assert.Equal(seconds, host.SecondsToNextLife);
        Assert.True(host.Logs.Contains(line), string.Join('\n', host.Logs.Entries));
    }

    /// <summary>
    /// A wrong type loses the whole record, while an unusable number loses only its own field: a
    /// maximum of -2 beside a time of 600 gives 5 lives at 600 s each.
    /// </summary>
    public static TheoryData<string, int, double, string> BadRemoteRecords => new()
    {
        // remote "lives" object, maximum, seconds per life, the line
        { "{\"maxCount\":\"five\"}", 5, 1200, "[Remote Config] Failed to parse config for key 'lives'." },
        { "{\"resetTime\":12.5}", 5, 1200, "[Remote Config] Failed to parse config for key 'lives'." },
        { "{\"maxCount\":-2,\"resetTime\":600}", 5, 600, "[Lives System]: The remote maximum of -2 is unusable; 5 applies." },
        { "{\"maxCount\":3,\"resetTime\":0}", 3, 1200, "[Lives System]: The remote regeneration time of 0 is unusable; 1200 applies." },
        { "{\"price\":-900}", 5, 1200, "[Lives System]: The remote refill price -900 is negative; it is 900." },
    };

    [Theory]
    [MemberData(nameof(BadRemoteRecords))]
    public void A_remote_record_with_a_wrong_type_or_an_unusable_number_is_logged_and_the_authored_values_stand_in(string remote, int maximum, double seconds, string line)
    {
        using var host = new LivesHost("{\"lives\":" + remote + "}");

        // The maximum is expected twice because a first run starts with full lives.
        Assert.Equal((maximum, maximum, seconds), (LivesSystem.Lives, LivesSystem.MaxLivesCount, LivesSystem.OneLifeSpan.TotalSeconds));
        Assert.True(host.Logs.Contains(line, LogLevel.Error), string.Join('\n', host.Logs.Entries));
        Assert.True(LivesSystem.RemoteConfigData is null or { maxCount: >= 1, resetTime: >= 1, price: >= 0 });
    }

    [Fact]
    public void Unusable_authored_values_fall_back_to_the_defaults()
    {
        using var host = new LivesHost(data: new LivesData { maxLivesCount = 0, oneLifeRestorationDuration = -5 });

        Assert.Equal((5, 1200.0), (LivesSystem.MaxLivesCount, LivesSystem.OneLifeSpan.TotalSeconds));
        Assert.True(host.Logs.Contains("[Lives System]: The authored maximum of 0 is unusable; 5 applies.", LogLevel.Error));
        Assert.True(host.Logs.Contains("[Lives System]: The authored regeneration time of -5 is unusable; 1200 applies.", LogLevel.Error));
    }

    /// <summary>
    /// Writes a readable base record, then applies one named damage. A name without a case leaves
    /// just the base, so a new row needs a case here too.
    /// </summary>
    private static void Damage(LivesSave record, string damage, DateTime now)
    {
        record.LivesCount = 2;
        record.NewLifeDateBinary = LocalDateForm.ToBinary(now.AddSeconds(1200));
        switch (damage)
        {
            case "date without the local marker": record.NewLifeDateBinary = 12345; break;
            // One tick more than DateTime can hold, with the marker kept, so the ticks are what
            // makes this date unreadable.
            case "date past the calendar": record.NewLifeDateBinary = LocalDateForm.LOCAL_MARKER | (DateTime.MaxValue.Ticks + 1); break;
            case "no date": record.NewLifeDateBinary = 0; break;
            case "date a month ahead": record.NewLifeDateBinary = LocalDateForm.ToBinary(now.AddDays(30)); break;
            case "negative count": record.LivesCount = -7; break;
            case "zero maximum": record.MaxLivesCount = 0; break;
            case "unreadable infinite end":
                // The flag has to be on for the unreadable end to matter.
                record.InfiniteLives = true;
                record.InfiniteLivesDateBinary = -1;
                break;
        }
    }
}
