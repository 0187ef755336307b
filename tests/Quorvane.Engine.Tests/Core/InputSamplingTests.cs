/*
 * Checks how a frame turns the presses and releases since the last one into the pressed, released
 * and held readings of Input. Each test hands Play a script, a way to perform an action and a way
 * to read the flags; Play steps one frame per entry and rebuilds the entry from what it read. The
 * rebuilt list must equal the script. State carries over from one entry to the next, so the order
 * within a script matters.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Core;

/// <summary>What a frame makes of the presses and releases that reached the source since the last one.</summary>
public sealed class InputSamplingTests : IDisposable
{
    private static readonly Vector2 there = new(40f, 60f);
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // Each frame is "what the player did since the last frame, in order:what the frame reads":
    // P pressed this frame, R released this frame, H held, '-' where not.
    public static TheoryData<string, string[]> PointerScripts => new()
    {
        { "a click inside one frame is a whole tap", ["click:PR-", ":---"] },
        { "a press held over frames begins once and ends once", ["press:P-H", ":--H", "release:-R-", ":---"] },
        { "a click while held lets the old press go and taps anew", ["press:P-H", "click:PR-"] },
        { "released and pressed again inside a frame", ["press:P-H", "release press:PRH", ":--H"] },
        { "two clicks inside one frame read as one tap", ["click click:PR-", ":---"] },
        { "a state set by hand reads as a press and a release", ["down:P-H", "up:-R-"] },
    };

    /// <summary>
    /// Comparing only the held state at the ends of two frames would not be enough: in "release
    /// press" the pointer is held at both ends, yet the frame must read P, R and H together.
    /// </summary>
    [Theory]
    [MemberData(nameof(PointerScripts))]
    public void The_frame_sees_each_press_begin_and_end(string because, string[] frames)
    {
        var pointer = host.Pointer;
        var seen = Play(frames, action =>
        {
            // An action with no matching case does nothing, so a misspelt one shows up only
            // through the flags that are read.
            switch (action)
            {
                case "press": pointer.Press(there); break;
                case "release": pointer.Release(); break;
                case "click": pointer.Click(there); break;
                // Sets the state directly, without Press. The position goes first so that it is in
                // place when the hold begins.
                case "down": pointer.PointerPosition = there; pointer.PointerHeld = true; break;
                case "up": pointer.PointerHeld = false; break;
            }
        }, () => Flag(Input.PointerPressedThisFrame, "P") + Flag(Input.PointerReleasedThisFrame, "R") + Flag(Input.PointerHeld, "H"));

        // Both sides contain the same action text, so a mismatch can only lie in the flags. The
        // message lists what every frame read.
        Assert.True(frames.SequenceEqual(seen), $"{because}: read {string.Join(", ", seen)}");
        // Still reported after the scripts that end with the pointer released.
        Assert.Equal(there, Input.PointerPosition);
    }

    /// <summary>
    /// Keys have two readings, pressed and held, so letting go shows only as the loss of H. Unlike
    /// a pointer click, a tap leaves no release mark.
    /// </summary>
    public static TheoryData<string, string[]> KeyScripts => new()
    {
        { "a key tapped inside one frame is pressed, not held", ["tap:P-", ":--"] },
        { "a held key is pressed once", ["hold:PH", ":-H", "release:--"] },
        { "let go and pressed again inside a frame", ["hold:PH", "release hold:PH"] },
    };

    [Theory]
    [MemberData(nameof(KeyScripts))]
    public void A_key_press_counts_even_when_it_is_over_before_the_frame(string because, string[] frames)
    {
        // The same scripted source supplies keys as well as the pointer.
        var keys = host.Pointer;
        var seen = Play(frames, action =>
        {
            switch (action)
            {
                case "tap": keys.TapKey(Key.Space); break;
                case "hold": keys.HoldKey(Key.Space); break;
                case "release": keys.ReleaseKey(Key.Space); break;
            }
        }, () => Flag(Input.IsKeyPressedThisFrame(Key.Space), "P") + Flag(Input.IsKeyHeld(Key.Space), "H"));

        Assert.True(frames.SequenceEqual(seen), $"{because}: read {string.Join(", ", seen)}");
        // Enter is never touched, so a press of Space must not show up for another key.
        Assert.False(Input.IsKeyPressedThisFrame(Key.Enter));
    }

    /// <summary>Runs one frame per entry after its actions and writes down what the frame read.</summary>
    private List<string> Play(string[] frames, Action<string> act, Func<string> read)
    {
        var seen = new List<string>();
        foreach (var frame in frames)
        {
            var actions = frame.Split(':')[0];
            // Dropping empty parts lets an entry such as ":--H" run its frame with no action at
            // all.
            foreach (var action in actions.Split(' ', StringSplitOptions.RemoveEmptyEntries)) act(action);
            host.RunFrames(1);
            // Read after the frame has run, because the flags describe that frame. The action text
            // is copied unchanged so that the result can be compared with the script.
            seen.Add(actions + ":" + read());
        }
        return seen;
    }

    private static string Flag(bool on, string letter) => on ? letter : "-";
}
