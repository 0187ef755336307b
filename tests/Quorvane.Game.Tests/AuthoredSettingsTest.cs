using Quorvane.Engine;

namespace Quorvane.Tests;

/// <summary>
/// A test of an authored settings file on a bare headless host: <see cref="UseShippedContent"/> reads
/// the shipped content, <see cref="UseSettingsFile"/> a content folder of the test's own holding one
/// settings file (or none); the folder goes and the content path comes back when the test ends.
/// </summary>
public abstract class AuthoredSettingsTest : IDisposable
{
    private readonly string contentPath = Application.ContentPath;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvane-settings-" + Guid.NewGuid().ToString("N"));

    protected readonly HeadlessHost host = new();

    /// <summary>The test's own content folder, empty until a file is written to it.</summary>
    protected string ContentFolder => folder;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        host.Dispose();
        Application.ContentPath = contentPath;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    protected static void UseShippedContent() => Application.ContentPath = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Reads content from the test's own folder, whose settings are <paramref name="fileName"/> holding <paramref name="text"/>, or nothing when it is null.</summary>
    protected void UseSettingsFile(string fileName, string? text)
    {
        Directory.CreateDirectory(Path.Combine(folder, AuthoredSettings.FOLDER));
        Application.ContentPath = folder;
        if (text != null) File.WriteAllText(AuthoredSettings.PathOf(fileName), text);
    }
}
