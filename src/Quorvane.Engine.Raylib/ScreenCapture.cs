using Raylib_cs;

namespace Quorvane.Engine.Raylib;

/// <summary>Writes the framebuffer being drawn to a PNG file.</summary>
internal static class ScreenCapture
{
    /// <summary>Call between drawing and the buffer swap, so the pixels read are this frame's.</summary>
    public static bool WritePng(string absolutePath)
    {
        var folder = Path.GetDirectoryName(absolutePath);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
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
}
