using System.Globalization;

namespace Quorvane.Engine.Raylib;

/// <summary>Where screenshots go: timestamped names in the data folder, paths made absolute.</summary>
public static class ScreenshotFiles
{
    public const string FOLDER_NAME = "screenshots";

    /// <summary>A file in the data folder's screenshot folder named after the local time, to the millisecond.</summary>
    public static string TimestampedPath(string dataFolder, DateTime localTime) =>
        Path.Combine(dataFolder, FOLDER_NAME,
            "quorvane-" + localTime.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");

    /// <summary>
    /// Resolves <paramref name="path"/> against <paramref name="workingDirectory"/> now, because the
    /// image writer would otherwise resolve it against whatever folder is current when it runs.
    /// </summary>
    public static string Absolute(string path, string workingDirectory) => Path.GetFullPath(path, workingDirectory);
}
