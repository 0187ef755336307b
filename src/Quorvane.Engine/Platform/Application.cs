namespace Quorvane.Engine;

/// <summary>The running program: its data folder, focus, quitting, links and network.</summary>
public static class Application
{
    public static string PersistentDataPath { get; internal set; } = Path.Combine(Path.GetTempPath(), "quorvane");

    /// <summary>
    /// False when the data folder could not be written at start (a read-only disk or folder, or a
    /// folder that cannot be created): the game then plays without saving, and writers skip their
    /// writes quietly instead of failing each time. The host says so once when it starts.
    /// </summary>
    public static bool IsDataFolderWritable { get; private set; } = true;

    /// <summary>Folder of authored content (levels, settings records) shipped beside the program.</summary>
    public static string ContentPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static IPlatformServices Platform { get; set; } = new HeadlessPlatformServices();

    public static bool IsFocused { get; private set; } = true;

    public static bool IsQuitRequested { get; private set; }

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// While true and the frame rate is capped, a window host leaves undrawn the frames nobody asked
    /// to see with <see cref="RequestRedraw"/> (it still draws its own: the first, after a resize, a
    /// screenshot, and one every so often); every frame still runs. For a screen that stands still
    /// between rare changes, such as the loading screen while it waits, so its picture costs nothing
    /// to hold.
    /// </summary>
    public static bool DrawsOnlyOnRequest { get; set; }

    /// <summary>True when something asked, since the host last took the request, for the next frame to be drawn.</summary>
    public static bool IsRedrawRequested { get; private set; }

    /// <summary>Raised with true when the window gains focus and false when it loses it.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Raised once when the program is about to exit.</summary>
    public static event Action? Quitting;

    public static NetworkReachability InternetReachability => Platform.Reachability;

    /// <summary>Opens an http or https address in the browser; anything else is refused and logged.</summary>
    public static bool OpenUrl(string url)
    {
        if (!SafeUrl.TryParse(url, out var address, out var reason))
        {
            Log.Warning($"Refused to open '{url}': {reason}.");
            return false;
        }
        Platform.OpenBrowser(address);
        return true;
    }

    public static void Quit() => IsQuitRequested = true;

    /// <summary>Asks for the coming frame to be drawn while <see cref="DrawsOnlyOnRequest"/> holds (its picture changed).</summary>
    public static void RequestRedraw() => IsRedrawRequested = true;

    /// <summary>For the host drawing a frame: whether a redraw was asked for, and clears the request.</summary>
    public static bool TakeRedrawRequest()
    {
        var requested = IsRedrawRequested;
        IsRedrawRequested = false;
        return requested;
    }

    /// <summary>Reports a focus change from the host; listeners hear only real changes.</summary>
    public static void SetFocus(bool focused)
    {
        if (focused == IsFocused) return;
        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    /// <summary>Runs every quit listener even if one fails, so later ones (pending saves) still finish.</summary>
    internal static void RaiseQuitting()
    {
        var listeners = Quitting;
        if (listeners == null) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try { ((Action)listener)(); }
            catch (Exception exception) { Log.Error($"Quit listener failed: {exception}"); }
        }
    }

    internal static void Reset(string dataPath, bool dataFolderWritable, IPlatformServices platform)
    {
        PersistentDataPath = dataPath;
        IsDataFolderWritable = dataFolderWritable;
        Platform = platform;
        IsFocused = true;
        IsQuitRequested = false;
        TargetFrameRate = 60;
        DrawsOnlyOnRequest = false;
        IsRedrawRequested = false;
        FocusChanged = null;
        Quitting = null;
    }
}
