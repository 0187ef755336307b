using Quorvane.Engine;

namespace Quorvane.Tests.Save;

/// <summary>A headless host with a fresh save system; restart keeps the data folder, like launching the game again.</summary>
internal sealed class SaveHost : IDisposable
{
    private readonly string folder;

    public SaveHost(string? folder = null)
    {
        this.folder = folder ?? Path.Combine(Path.GetTempPath(), "quorvane-save-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(this.folder);
    }

    public HeadlessHost Host { get; private set; }

    public string Folder => folder;

    public string SavePath => Path.Combine(folder, SaveController.SAVE_FILE_NAME);

    public MemoryLogSink Logs => Host.Logs;

    /// <summary>Ends the host (which waits for background writes), then starts over with the same data folder.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = new HeadlessHost(folder);
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
