using Quorvane.Engine;

namespace Quorvane.Tests.Save;

/// <summary>A headless host with a fresh save system; restart keeps the data folder, like launching the game again.</summary>
internal sealed class SaveHost : IDisposable
{
    private readonly string folder;

    public SaveHost(string? folder = null)
    {
        this.folder = folder ?? Path.Combine(Path.GetTempPath(), "quorvane-save-" + Guid.NewGuid().ToString("N"));
        Host = NewHost();
    }

    public HeadlessHost Host { get; private set; }

    public string Folder => folder;

    public string SavePath => Path.Combine(folder, SaveController.SAVE_FILE_NAME);

    public MemoryLogSink Logs => Host.Logs;

    /// <summary>Waits for background writes, then starts over with the same data folder.</summary>
    public void Restart()
    {
        Shutdown();
        Host = NewHost();
    }

    public void Dispose()
    {
        Shutdown();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private void Shutdown()
    {
        SaveController.WaitForPendingWrites();
        SaveController.UnloadStatic();
        Serializer.OutputFilter = null;
        Host.Dispose();
    }

    private HeadlessHost NewHost()
    {
        SaveController.UnloadStatic();
        BaseSaveWrapper.ActiveWrapper = new DefaultSaveWrapper();
        return new HeadlessHost(folder);
    }
}
