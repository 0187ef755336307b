using System.Runtime.InteropServices;
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests.WindowInput;

/// <summary>The X event records the button feed reads must sit where Xlib writes them on 64-bit Linux.</summary>
public sealed class X11EventLayoutTests
{
    public static TheoryData<Type, string, int> Fields => new()
    {
        // Offsets of Xlib's own structures on LP64, from its headers' field order and C alignment.
        { typeof(X11ButtonFeed.XGenericEventHeader), "display", 24 },
        { typeof(X11ButtonFeed.XGenericEventHeader), "extension", 32 },
        { typeof(X11ButtonFeed.XGenericEventHeader), "evtype", 36 },
        { typeof(X11ButtonFeed.XGenericEventCookie), "cookie", 40 },
        { typeof(X11ButtonFeed.XGenericEventCookie), "data", 48 },
        { typeof(X11ButtonFeed.XIRawEvent), "deviceId", 48 },
        { typeof(X11ButtonFeed.XIRawEvent), "detail", 56 },
        { typeof(X11ButtonFeed.XMappingEvent), "request", 40 },
        { typeof(X11ButtonFeed.XIEventMask), "mask", 8 },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void Fields_sit_where_xlib_puts_them(Type record, string field, int offset)
    {
        Assert.True(Environment.Is64BitProcess);
        Assert.Equal(offset, (int)Marshal.OffsetOf(record, field));
    }
}
