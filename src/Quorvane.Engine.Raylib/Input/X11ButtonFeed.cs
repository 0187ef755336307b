using System.Runtime.InteropServices;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// The primary button's presses and releases from the X server's XInput 2 raw button events, read
/// on a second connection to the display. Raylib keeps only the button's state, updated when it
/// polls, so a press and release inside one poll leave no trace there; the raw events keep both.
/// They arrive whatever window the pointer is over, so the input source decides which are ours.
/// </summary>
internal sealed unsafe class X11ButtonFeed : IButtonEventFeed
{
    private const int SUCCESS = 0;
    private const int MAPPING_NOTIFY = 34;
    private const int GENERIC_EVENT = 35;
    private const int MAPPING_POINTER = 2;
    private const int XI_ALL_MASTER_DEVICES = 1;
    private const int XI_RAW_BUTTON_PRESS = 15;
    private const int XI_RAW_BUTTON_RELEASE = 16;
    private const int MASK_BYTES = 4;
    private const int PRIMARY_BUTTON = 1;
    private const int MAX_BUTTONS = 256;

    // Xlib's event union is 24 longs; this is room for it.
    private const int EVENT_BYTES = 24 * 8;

    // Events that are not a button (a mapping change, another extension's) skipped in one call at most.
    private const int MAX_SKIPPED_EVENTS = 64;

    private readonly X11Library x11;
    private readonly int opcode;
    private nint display;
    private byte* eventBuffer;
    private byte* buttonMap;
    private int mappedButtons;

    private X11ButtonFeed(X11Library x11, nint display, int opcode)
    {
        this.x11 = x11;
        this.display = display;
        this.opcode = opcode;
        eventBuffer = (byte*)NativeMemory.AllocZeroed(EVENT_BYTES);
        buttonMap = (byte*)NativeMemory.AllocZeroed(MAX_BUTTONS);
        ReadButtonMap();
    }

    /// <summary>The feed of the display in DISPLAY, or null with the reason there is none.</summary>
    public static X11ButtonFeed? TryOpen(out string reason)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
        {
            reason = "not a 64-bit Linux desktop";
            return null;
        }
        var x11 = X11Library.TryLoad(out reason);
        if (x11 == null) return null;
        var display = x11.XOpenDisplay(null);
        if (display == 0)
        {
            reason = "no X display to connect to";
            return null;
        }
        if (!TrySelectRawButtons(x11, display, out var opcode, out reason))
        {
            x11.XCloseDisplay(display);
            return null;
        }
        return new X11ButtonFeed(x11, display, opcode);
    }

    public bool TryTake(out bool pressed)
    {
        pressed = false;
        if (display == 0) return false;
        for (var skipped = 0; skipped < MAX_SKIPPED_EVENTS && x11.XPending(display) > 0; skipped++)
        {
            x11.XNextEvent(display, eventBuffer);
            if (TryReadButton(out pressed)) return true;
        }
        return false;
    }

    public void Dispose()
    {
        if (display == 0) return;
        x11.XCloseDisplay(display);
        display = 0;
        NativeMemory.Free(eventBuffer);
        NativeMemory.Free(buttonMap);
        eventBuffer = null;
        buttonMap = null;
    }

    private static bool TrySelectRawButtons(X11Library x11, nint display, out int opcode, out string reason)
    {
        int extension, eventBase, errorBase;
        fixed (byte* name = "XInputExtension"u8)
        {
            var present = x11.XQueryExtension(display, name, &extension, &eventBase, &errorBase) != 0;
            opcode = present ? extension : 0;
            if (!present)
            {
                reason = "the X server has no XInput extension";
                return false;
            }
        }
        // 2.2 asks for raw events whatever grab is active; an older server answers with what it has.
        int major = 2, minor = 2;
        if (x11.XIQueryVersion(display, &major, &minor) != SUCCESS || major < 2)
        {
            reason = "the X server has no XInput 2";
            return false;
        }
        var maskBits = stackalloc byte[MASK_BYTES];
        maskBits[XI_RAW_BUTTON_PRESS >> 3] |= (byte)(1 << (XI_RAW_BUTTON_PRESS & 7));
        maskBits[XI_RAW_BUTTON_RELEASE >> 3] |= (byte)(1 << (XI_RAW_BUTTON_RELEASE & 7));
        var mask = new XIEventMask { deviceId = XI_ALL_MASTER_DEVICES, maskLength = MASK_BYTES, mask = maskBits };
        if (x11.XISelectEvents(display, x11.XDefaultRootWindow(display), &mask, 1) != SUCCESS)
        {
            reason = "the X server refused raw button events";
            return false;
        }
        x11.XFlush(display);
        reason = "";
        return true;
    }

    private bool TryReadButton(out bool pressed)
    {
        pressed = false;
        var type = *(int*)eventBuffer;
        if (type == MAPPING_NOTIFY)
        {
            if (((XMappingEvent*)eventBuffer)->request == MAPPING_POINTER) ReadButtonMap();
            return false;
        }
        var cookie = (XGenericEventCookie*)eventBuffer;
        if (type != GENERIC_EVENT || cookie->header.extension != opcode || x11.XGetEventData(display, cookie) == 0) return false;
        try
        {
            if (cookie->header.evtype is not (XI_RAW_BUTTON_PRESS or XI_RAW_BUTTON_RELEASE)) return false;
            if (LogicalButton(((XIRawEvent*)cookie->data)->detail) != PRIMARY_BUTTON) return false;
            pressed = cookie->header.evtype == XI_RAW_BUTTON_PRESS;
            return true;
        }
        finally
        {
            x11.XFreeEventData(display, cookie);
        }
    }

    // Raw events carry the physical button; the window sees it through the pointer's mapping
    // (a left-handed mouse swaps 1 and 3), so the feed maps it the same way.
    private int LogicalButton(int physical) =>
        physical >= 1 && physical <= mappedButtons ? buttonMap[physical - 1] : physical;

    private void ReadButtonMap() =>
        mappedButtons = Math.Clamp(x11.XGetPointerMapping(display, buttonMap, MAX_BUTTONS), 0, MAX_BUTTONS);

    [StructLayout(LayoutKind.Sequential)]
    internal struct XIEventMask
    {
        public int deviceId;
        public int maskLength;
        public byte* mask;
    }

    // The fields every extension event starts with.
    [StructLayout(LayoutKind.Sequential)]
    internal struct XGenericEventHeader
    {
        public int type;
        public nuint serial;
        public int sendEvent;
        public nint display;
        public int extension;
        public int evtype;
    }

    [StructLayout(LayoutKind.Sequential)]
    internal struct XGenericEventCookie
    {
        public XGenericEventHeader header;
        public uint cookie;
        public void* data;
    }

    [StructLayout(LayoutKind.Sequential)]
    internal struct XIRawEvent
    {
        public XGenericEventHeader header;
        public nuint time;
        public int deviceId;
        public int sourceId;
        public int detail;
    }

    [StructLayout(LayoutKind.Sequential)]
    internal struct XMappingEvent
    {
        public int type;
        public nuint serial;
        public int sendEvent;
        public nint display;
        public nuint window;
        public int request;
    }
}
