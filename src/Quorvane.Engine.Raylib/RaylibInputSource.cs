using Raylib_cs;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// The window's mouse and keyboard: pointer in window pixels from the top-left, left button as the
/// press. The window keeps the button only as a state sampled once a frame, so a click pressed and
/// released between two frames never shows there; a button feed from the display, where there is
/// one, counts those presses too. Without a feed the button state alone decides, as before.
/// </summary>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    private const string LOG_PREFIX = "[Input]: ";

    // The window's state trails the feed by at most one poll; a feed press the window shows up for
    // longer than that lost its release (or never reached the window), and is let go.
    private const int STALE_HOLD_READS = 2;

    // Far more than a hand can click in a frame; it bounds the drain if the display floods.
    private const int MAX_FEED_EVENTS_PER_READ = 256;

    private readonly IWindowInput window;
    private readonly IButtonEventFeed? feed;
    private bool feedHeld;
    private bool feedPressedLastRead;
    private bool windowDownBefore;
    private int readsFeedHeldWindowUp;

    internal RaylibInputSource(IWindowInput window, IButtonEventFeed? feed)
    {
        this.window = window;
        this.feed = feed;
    }

    /// <summary>The window's input with the display's button feed when it has one; says once when it has none.</summary>
    public static RaylibInputSource Open()
    {
        var feed = X11ButtonFeed.TryOpen(out var reason);
        if (feed == null)
            Log.Info($"{LOG_PREFIX}The mouse button is read once a frame ({reason}); a click shorter than a frame may be missed.");
        return new RaylibInputSource(new RaylibWindowInput(), feed);
    }

    public PointerReading ReadPointer()
    {
        var windowDown = window.IsLeftButtonDown;
        var feedPressed = false;
        var presses = DrainFeed(ref feedPressed);
        // The window's own state shows presses the feed refused or never had (a click that focused
        // the window, a touch screen's pointer); a press the feed counted shows there within a poll.
        if (windowDown && !windowDownBefore && !feedPressed && !feedPressedLastRead) presses++;
        LetGoOfStaleHold(windowDown);
        windowDownBefore = windowDown;
        feedPressedLastRead = feedPressed;
        return new PointerReading(window.MousePosition, feedHeld || windowDown, presses);
    }

    public bool IsKeyHeld(Key key)
    {
        var code = RaylibKeyMap.ToRaylib(key);
        var alternate = RaylibKeyMap.AlternateOf(key);
        return (code != KeyboardKey.Null && window.IsKeyDown(code)) || (alternate != KeyboardKey.Null && window.IsKeyDown(alternate));
    }

    public bool TryTakeKeyPress(out Key key)
    {
        for (var code = window.TakeKeyPressed(); code != KeyboardKey.Null; code = window.TakeKeyPressed())
        {
            key = RaylibKeyMap.FromRaylib(code);
            if (key != Key.None) return true;
        }
        key = Key.None;
        return false;
    }

    public void Dispose() => feed?.Dispose();

    /// <summary>Presses from the feed that are ours: begun over our focused window. Releases count wherever they happen.</summary>
    private int DrainFeed(ref bool feedPressed)
    {
        if (feed == null) return 0;
        var presses = 0;
        var overWindow = window.IsPointerOverFocusedWindow;
        for (var n = 0; n < MAX_FEED_EVENTS_PER_READ && feed.TryTake(out var pressed); n++)
        {
            if (!pressed) feedHeld = false;
            else if (!feedHeld && overWindow)
            {
                feedHeld = true;
                feedPressed = true;
                presses++;
            }
        }
        return presses;
    }

    private void LetGoOfStaleHold(bool windowDown)
    {
        if (!feedHeld || windowDown) readsFeedHeldWindowUp = 0;
        else if (++readsFeedHeldWindowUp >= STALE_HOLD_READS) feedHeld = false;
    }
}
