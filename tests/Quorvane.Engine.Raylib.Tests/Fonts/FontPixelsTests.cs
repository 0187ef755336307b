/*
 * Rasterises typefaces under a headless host, with no window open, and reads the host's log for
 * what went wrong. The shipped file must load without a warning; a missing one must give null.
 */
using Quorvane.Engine;
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public sealed class FontPixelsTests
{
    // The host opens the window only after this ran on another thread, so it must not need one.
    [Fact]
    public void The_shipped_typeface_is_rasterised_without_a_window()
    {
        using var host = new HeadlessHost();

        Assert.NotNull(FontPixels.Rasterize(RaylibFont.DefaultPath));
        Assert.DoesNotContain(host.Logs.Entries, entry => entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_missing_typeface_is_said_once_and_leaves_the_built_in_font()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(Path.GetTempPath(), "quorvane-no-font-" + Guid.NewGuid().ToString("N") + ".ttf");

        Assert.Null(FontPixels.Rasterize(path));
        // Single fails on none as well as on two, so this also proves that the warning is not
        // repeated.
        var warning = Assert.Single(host.Logs.Entries, entry => entry.Level == LogLevel.Warning);
        Assert.Equal($"[Font]: {path} is missing; using the built-in font.", warning.Message);
    }
}
