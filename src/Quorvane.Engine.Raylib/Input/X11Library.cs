/*
 * Binds a fixed set of native X11 entry points at run time and exposes them as typed function
 * pointers. TryLoad opens the two libraries in turn, then the private constructor looks up each
 * export, so a caller holds either an instance with all its pointers filled or null and a reason.
 * The instance keeps no display or other state; callers pass the display pointer from XOpenDisplay
 * to the other calls.
 */
using System.Runtime.InteropServices;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// The few Xlib and XInput 2 calls the button feed makes, found at run time so a desktop without
/// them (no X11, a missing library) loads nothing and only loses the feed.
/// </summary>
internal sealed unsafe class X11Library
{
    private const string X11_NAME = "libX11.so.6";
    private const string XI_NAME = "libXi.so.6";

    /// <summary>
    /// GetExport throws EntryPointNotFoundException for a missing symbol, so no half-filled
    /// instance gets out. The casts are unchecked: each signature must match the C prototype, with
    /// nint for pointers and nuint for X's unsigned long window ids.
    /// </summary>
    private X11Library(nint x11, nint xi)
    {
        XOpenDisplay = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        XCloseDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        XDefaultRootWindow = (delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        XQueryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        XFlush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
        XPending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        XNextEvent = (delegate* unmanaged<nint, void*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        XGetEventData = (delegate* unmanaged<nint, void*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        XFreeEventData = (delegate* unmanaged<nint, void*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        XGetPointerMapping = (delegate* unmanaged<nint, byte*, int, int>)NativeLibrary.GetExport(x11, "XGetPointerMapping");
        XIQueryVersion = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        XISelectEvents = (delegate* unmanaged<nint, nuint, void*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");
    }

    public delegate* unmanaged<byte*, nint> XOpenDisplay { get; }

    public delegate* unmanaged<nint, int> XCloseDisplay { get; }

    public delegate* unmanaged<nint, nuint> XDefaultRootWindow { get; }

    public delegate* unmanaged<nint, byte*, int*, int*, int*, int> XQueryExtension { get; }

    public delegate* unmanaged<nint, int> XFlush { get; }

    public delegate* unmanaged<nint, int> XPending { get; }

    /// <summary>
    /// Blocks while the queue is empty, so ask XPending first where waiting is not acceptable. The
    /// pointer must have room for a whole XEvent.
    /// </summary>
    public delegate* unmanaged<nint, void*, int> XNextEvent { get; }

    public delegate* unmanaged<nint, void*, int> XGetEventData { get; }

    /// <summary>
    /// Pairs with each XGetEventData that returned nonzero, and releases the data that call
    /// allocated.
    /// </summary>
    public delegate* unmanaged<nint, void*, void> XFreeEventData { get; }

    public delegate* unmanaged<nint, byte*, int, int> XGetPointerMapping { get; }

    /// <summary>
    /// Both int pointers go in holding the version the client supports and come back with the
    /// server's.
    /// </summary>
    public delegate* unmanaged<nint, int*, int*, int> XIQueryVersion { get; }

    public delegate* unmanaged<nint, nuint, void*, int, int> XISelectEvents { get; }

    /// <summary>Both libraries with every call, or null with the reason.</summary>
    public static X11Library? TryLoad(out string reason)
    {
        if (!NativeLibrary.TryLoad(X11_NAME, out var x11))
        {
            reason = $"{X11_NAME} could not be loaded";
            return null;
        }
        if (!NativeLibrary.TryLoad(XI_NAME, out var xi))
        {
            reason = $"{XI_NAME} could not be loaded";
            return null;
        }
        try
        {
            // Set before the constructor runs; a missing export replaces it in the catch below.
            reason = "";
            return new X11Library(x11, xi);
        }
        catch (EntryPointNotFoundException exception)
        {
            reason = exception.Message;
            return null;
        }
    }
}
