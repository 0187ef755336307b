/*
 * Drives RaylibInputSource with a FakeDisplay that plays both the window and its button feed. The
 * scripted theory queues feed events and sets the window's state before each ReadPointer call,
 * writes the reading back in the script's own notation and compares the two lists of text. A
 * source remembers earlier frames, so the frames of one script run in order on one source. The
 * remaining tests cover key presses taken in turn, keys held down, and disposal.
 */
using Quorvane.Engine;
using Quorvane.Engine.Raylib;
using Raylib_cs;

namespace Quorvane.Tests.WindowInput;

/// <summary>How the window source merges the display's button feed with the window's once-a-poll button state.</summary>
public sealed class RaylibInputSourceTests
{
    // One entry per frame: "feed events, window state[, out] => reading". Feed events are P (press) and
    // R (release) in order, '-' for none; the window's button is "down" or "up" as of its last poll;
    // "out" when the pointer is not over our focused window; the reading is "held" or "up" and the
    // presses it counts.
    public static TheoryData<string, bool, string[]> Scripts => new()
    {
        { "a click inside one poll: only the feed has it", true, ["PR up => up 1", "- up => up 0"] },
        { "a held press seen by both in one poll counts once", true, ["P down => held 1", "- down => held 0", "R up => up 0"] },
        { "the feed a poll ahead of the window counts once and lets go a poll late", true, ["P up => held 1", "- down => held 0", "R down => held 0", "- up => up 0"] },
        { "a click outside our window does not count", true, ["PR up out => up 0", "- up => up 0"] },
        { "a press outside our window, released over it, does not count", true, ["P up out => up 0", "R up => up 0"] },
        { "a click that focuses the window: the feed refuses it, the window shows it", true, ["P down out => held 1", "R up => up 0"] },
        { "a press the window shows but the feed never had still counts", true, ["- down => held 1", "- down => held 0", "- up => up 0"] },
        { "a press whose release the feed lost is let go after a poll", true, ["P down => held 1", "- up => held 0", "- up => up 0"] },
        { "a click, then a press held, inside one poll", true, ["PRP down => held 2", "R up => up 0"] },
        { "without a feed the window's state decides", false, ["- down => held 1", "- down => held 0", "- up => up 0", "- up => up 0"] },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_press_over_our_window_counts_once(string because, bool withFeed, string[] frames)
    {
        var display = new FakeDisplay();
        // The same fake fills both roles; a null feed leaves the source only the polled button
        // state.
        var source = new RaylibInputSource(display, withFeed ? display : null);
        var seen = new List<string>();
        foreach (var frame in frames)
        {
            // The left part is kept whole because it is put back in front of the reading below; "P
            // up out => up 0" gives the words "P", "up" and "out".
            var given = frame.Split(" => ")[0];
            var words = given.Split(' ');
            // '-' queues nothing, so "PRP" becomes true, false, true. The queue and the state
            // below must be set before ReadPointer, which reads them.
            foreach (var letter in words[0].Where(c => c != '-')) display.Feed(letter == 'P');
            display.IsLeftButtonDown = words[1] == "down";
            // Only "out" ever stands third, so the word count alone decides.
            display.IsPointerOverFocusedWindow = words.Length < 3;
            var reading = source.ReadPointer();
            seen.Add($"{given} => {(reading.Held ? "held" : "up")} {reading.Presses}");
        }

        // The message names the script and lists each reading, so a failure shows which frame went
        // wrong.
        Assert.True(frames.SequenceEqual(seen), $"{because}: read {string.Join(", ", seen)}");
    }

    [Fact]
    public void Keys_come_from_the_window_press_queue_skipping_keys_the_game_does_not_use()
    {
        var display = new FakeDisplay();
        using var source = new RaylibInputSource(display, display);
        display.PressKey(KeyboardKey.Space);
        // Kp7 sits between two used keys: F12 is reached only if the source skips on instead of
        // reporting an empty queue.
        display.PressKey(KeyboardKey.Kp7);
        display.PressKey(KeyboardKey.F12);
        display.KeysDown.Add(KeyboardKey.Enter);

        var taken = new List<Key>();
        while (source.TryTakeKeyPress(out var key)) taken.Add(key);

        Assert.Equal([Key.Space, Key.F12], taken);
        // Held keys come from KeysDown and not from the press queue: Enter was never queued, and
        // Space was queued but is not down.
        Assert.True(source.IsKeyHeld(Key.Enter));
        Assert.False(source.IsKeyHeld(Key.Space));
        Assert.False(source.IsKeyHeld(Key.None));
    }

    [Fact]
    public void The_second_code_of_a_key_reads_as_that_key_held_and_pressed()
    {
        var display = new FakeDisplay();
        using var source = new RaylibInputSource(display, display);
        display.KeysDown.Add(KeyboardKey.RightShift);
        display.PressKey(KeyboardKey.Kp2);
        display.PressKey(KeyboardKey.KpEnter);

        var taken = new List<Key>();
        while (source.TryTakeKeyPress(out var key)) taken.Add(key);

        Assert.Equal([Key.Digit2, Key.Enter], taken);
        Assert.True(source.IsKeyHeld(Key.Shift));
        // Kp2 was only queued, so it counts as a press of Digit2 without holding it.
        Assert.False(source.IsKeyHeld(Key.Digit2));
    }

    [Fact]
    public void Disposing_the_source_closes_its_feed()
    {
        var display = new FakeDisplay();

        new RaylibInputSource(display, display).Dispose();

        Assert.True(display.Disposed);
    }
}
