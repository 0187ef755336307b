using Quorvane.Engine;

namespace Quorvane.Tests.Platform;

/// <summary>Preferences across host restarts sharing one data folder.</summary>
public sealed class PrefsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvane-prefs-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(folder, Prefs.FILE_NAME);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void A_failing_quit_listener_does_not_lose_the_preferences()
    {
        using (new HeadlessHost(folder))
        {
            Prefs.SetInt("level", 12);
            Application.Quitting += () => throw new InvalidOperationException("listener broke");
            Application.Quitting += () => Prefs.SetInt("later listener", 1);
        }

        using var again = new HeadlessHost(folder);
        Assert.Equal(12, Prefs.GetInt("level"));
        Assert.Equal(1, Prefs.GetInt("later listener"));
    }
}
