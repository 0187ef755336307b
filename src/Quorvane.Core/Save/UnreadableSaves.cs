using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Keeps a save that could not be read from being overwritten. It is moved aside as a numbered
/// copy; one that cannot be moved is held, and no write replaces it until it can be. Each case is
/// said once, in one error line.
/// </summary>
internal static class UnreadableSaves
{
    private static readonly object gate = new();
    private static readonly HashSet<string> held = new();

    public static void UnloadStatic()
    {
        lock (gate) held.Clear();
    }

    /// <summary>Called when the file at the path exists but could not be read; the game then starts from an empty save.</summary>
    public static void SetAside(string path, string failure)
    {
        lock (gate)
        {
            var problem = TryMoveAside(path);
            if (problem == null)
            {
                Log.Error($"{SaveController.LOG_PREFIX}The save could not be read ({failure}); it is kept as {CopyName(path)} and the game starts from an empty save.");
                return;
            }
            held.Add(path);
            Log.Error($"{SaveController.LOG_PREFIX}The save could not be read ({failure}) nor moved aside ({problem}); it is left as it is and progress is not saved until it can be moved.");
        }
    }

    /// <summary>True when a write may replace the file; a held file is tried again and, once moved aside, released.</summary>
    public static bool MayReplace(string path)
    {
        lock (gate)
        {
            if (!held.Contains(path)) return true;
            if (Directory.Exists(path)) return false;
            if (File.Exists(path))
            {
                if (TryMoveAside(path) != null) return false;
                Log.Info($"{SaveController.LOG_PREFIX}The save that could not be read is now kept as {CopyName(path)}; saving resumes.");
            }
            else
            {
                Log.Info($"{SaveController.LOG_PREFIX}The save that could not be read is no longer there; saving resumes.");
            }
            held.Remove(path);
            return true;
        }
    }

    /// <summary>Keeps a copy of a file that loaded but holds a record text that could not be read, before a write drops that text.</summary>
    public static void KeepCopy(string path)
    {
        lock (gate)
        {
            try
            {
                SaveCopies.CopyAside(path);
                Log.Info($"{SaveController.LOG_PREFIX}The save as loaded is kept as {CopyName(path)}.");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"{SaveController.LOG_PREFIX}Could not keep a copy of the save: {exception.Message}");
            }
        }
    }

    private static string? TryMoveAside(string path)
    {
        if (!File.Exists(path)) return "it is not a file";
        try
        {
            SaveCopies.MoveAside(path);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }

    private static string CopyName(string path) => Path.GetFileName(SaveCopies.NameOf(path, 0));
}
