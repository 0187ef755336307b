/*
 * Runs the real start-up sequence and checks the audio service it leaves behind. A module list,
 * either the repository's own or one written to a temporary folder, is loaded by the harness,
 * which runs frames until the first scene shows. Pool size, listener, clips and logs are then read
 * from the static controllers.
 */
using Quorvane.Engine;
using Quorvane.Tests.Startup;

namespace Quorvane.Tests.Audio;

public sealed class AudioInitModuleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the random suffix gives every case its own
    /// folder to create and delete.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvane-audio-modules-" + Guid.NewGuid().ToString("N"));

    public AudioInitModuleTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Null selects the settings file in the repository, which must yield the default pool size;
    /// the second list sets the size to 3 beside the module name.
    /// </summary>
    public static TheoryData<string?, int> Lists => new()
    {
        { null, AudioController.DEFAULT_POOL_SIZE },
        { """{ "modules": [ "Save Controller", "Tween", { "name": "Audio Controller", "audioSourcesPoolSize": 3 } ] }""", 3 },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Start_up_builds_the_pool_and_the_listener_and_the_framework_brings_no_sounds_of_its_own(string? list, int poolSize)
    {
        var path = Path.Combine(RepositoryRoot.ContentPath, "settings", ProjectInitSettings.FILE_NAME);
        // Assigning inside the call also redirects path, so the harness loads the file just
        // written.
        if (list != null) File.WriteAllText(path = Path.Combine(folder, ProjectInitSettings.FILE_NAME), list);
        using var startup = new StartupHarness(() => StartupHarness.Offline(ProjectInitSettings.Load(path)));

        startup.Host.RunUntil(() => startup.FirstSceneShown, maxFrames: 400, what: "the first scene");

        Assert.True(AudioController.IsInitialised, string.Join("\n", startup.Host.Logs.Entries));
        Assert.Equal(poolSize, AudioController.AudioSources.Count);
        Assert.Equal(AudioController.LISTENER_NAME, AudioListener.Active?.Name);
        Assert.Null(AudioController.AudioClips.tilePick);
        Assert.Null(MusicSource.ActiveMusicSource);
        Assert.DoesNotContain(startup.Host.Logs.Entries, entry => entry.Message.StartsWith("[AudioController]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_module_is_a_core_module_that_starts_right_after_the_save_and_tween_modules_by_default()
    {
        Assert.Equal(typeof(AudioInitModule), InitModuleRegistry.Find("Audio Controller"));
        var names = Array.ConvertAll(InitModuleRegistry.CreateDefaultOrder(), module => module.ModuleName);
        // Only the first three places are fixed; later modules may change freely.
        Assert.Equal(["Save Controller", "Tween", "Audio Controller"], names[..3]);
    }
}
