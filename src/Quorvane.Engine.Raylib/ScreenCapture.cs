using Raylib_cs;

namespace Quorvane.Engine.Raylib;

/// <summary>Writes the framebuffer being drawn to a PNG file.</summary>
internal static class ScreenCapture
{
    /// <summary>Call between drawing and the buffer swap, so the pixels read are this frame's.</summary>
    public static bool WritePng(string absolutePath)
    {
        if (!TryCreateFolderOf(absolutePath)) return false;
        // Queued shapes are still in the batch; flush them so they are in the pixels we read.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        try
        {
            var written = Raylib_cs.Raylib.ExportImage(image, absolutePath);
            if (written) Log.Info($"[Screenshot]: Saved {absolutePath}");
            else Log.Error($"[Screenshot]: Could not write {absolutePath}");
            return written;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    // A read-only data folder or a path under a file must cost the screenshot, not the run.
    internal static bool TryCreateFolderOf(string absolutePath)
    {
        var folder = Path.GetDirectoryName(absolutePath);
        if (string.IsNullOrEmpty(folder)) return true;
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Screenshot]: Could not write {absolutePath}: {exception.Message}");
            return false;
        }
    }
}
