/*
 * Checks how the module list file becomes the modules that start, and how mistakes in it are
 * reported. Most tests write a JSON text to a temporary folder and read it with
 * ProjectInitSettings.Load; some then boot the start-up scene with the result, others look only at
 * the settings and the log. ProbeModules supplies two modules that note their start in a shared
 * static list, which shows both the order and the settings they received. A bad entry costs only
 * itself, while an unreadable file brings in the default modules.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Startup;

public sealed class ModuleListTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own folder
    /// and can delete it without touching another's.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvane-modules-" + Guid.NewGuid().ToString("N"));

    public ModuleListTests()
    {
        Directory.CreateDirectory(folder);
        ProbeModules.Register();
        // The list is static and outlives a test, so starts noted by an earlier case would
        // otherwise show up in this one.
        ProbeModules.Started.Clear();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Modules_start_once_in_the_authored_order_with_their_settings_and_unknown_names_are_reported()
    {
        // Probe B stands before "Tween" and so starts without it; Probe A stands after and finds
        // it. "Teleporter" has index 3 counted from zero, which is the modules[3] in the report.
        // Weight 7 replaces the field's initial 0.
        var path = Write("""
            {
              "modules": [
                "Save Controller",
                "Probe B",
                "Tween",
                "Teleporter",
                null,
                { "name": "Probe A", "weight": 7 }
              ]
            }
            """);
        using var startup = new StartupHarness(() => StartupHarness.Offline(ProjectInitSettings.Load(path)));

        startup.Host.RunUntil(() => startup.FirstSceneShown, maxFrames: 400, what: "the first scene");

        Assert.Equal(["Probe B tween False", "Probe A weight 7 tween True"], ProbeModules.Started);
        Assert.True(startup.Host.Logs.Contains($"[Initializer]: {path}: modules[3]: unknown module \"Teleporter\"; skipped.", LogLevel.Error));
        Assert.IsType<ProbeModules.ProbeA>(Initializer.InitSettings!.GetModule<ProbeModules.ProbeA>());
    }

    [Theory]
    [InlineData("{ \"modules\": [ \"Tween\", ", "line 1")]
    [InlineData("[ \"Tween\" ]", "the root must be an object with a \"modules\" array")]
    [InlineData("{ \"modules\": \"Tween\" }", "the root must be an object with a \"modules\" array")]
    [InlineData(null, "cannot be read")]
    public void A_broken_file_is_reported_with_its_place_and_start_up_goes_on_with_every_registered_module(string? text, string reason)
    {
        // A null text stands for a file that was never written.
        var path = text == null ? Path.Combine(folder, "missing.json") : Write(text);
        // Load has to run inside the lambda, once the harness has made its host; otherwise its
        // error would not be in the log checked below.
        using var startup = new StartupHarness(() => StartupHarness.Offline(ProjectInitSettings.Load(path)));

        startup.Host.RunUntil(() => startup.FirstSceneShown, maxFrames: 400, what: "the first scene");

        // Exactly one error is allowed: the whole file is reported once, with no further error
        // from the start-up that follows.
        var error = Assert.Single(startup.Host.Logs.Entries, entry => entry.Level == LogLevel.Error);
        Assert.StartsWith($"[Initializer]: {path}: ", error.Message);
        Assert.Contains(reason, error.Message);
        Assert.EndsWith("starting the default modules.", error.Message);
        var names = Array.ConvertAll(Initializer.InitSettings!.Modules, module => module!.ModuleName);
        // Only the first two names are fixed; the other registered modules, the probes among them,
        // come after. That is why Probe A already finds the tween.
        Assert.Equal(["Save Controller", "Tween"], names[..2]);
        Assert.Contains("Probe A", ProbeModules.Started[0]);
        Assert.Contains("tween True", ProbeModules.Started[0]);
    }

    [Theory]
    [InlineData("{ \"modules\": [ 42 ] }", "modules[0]: expected a module name or an object with a \"name\"; skipped.")]
    [InlineData("{ \"modules\": [ { \"weight\": 1 } ] }", "modules[0]: expected a module name or an object with a \"name\"; skipped.")]
    [InlineData("{ \"modules\": [ { \"name\": \"Probe A\", \"weight\": \"heavy\" } ] }", "modules[0]: the settings of \"Probe A\" do not fit")]
    public void A_bad_entry_is_reported_and_left_out(string text, string reason)
    {
        // The host comes before Load because its log is where the report is looked for.
        using var host = new HeadlessHost();
        var path = Write(text);

        var settings = ProjectInitSettings.Load(path);

        // An entry with unfitting settings is dropped whole: Probe A is not kept with its initial
        // weight when "heavy" cannot be read as a number.
        Assert.Empty(settings.Modules);
        Assert.True(host.Logs.Contains($"[Initializer]: {path}: {reason}", LogLevel.Error), string.Join("\n", host.Logs.Entries));
    }

    [Fact]
    public void The_shipped_list_reads_cleanly_and_starts_with_the_save_and_tween_modules()
    {
        using var host = new HeadlessHost();

        var settings = ProjectInitSettings.Load(Path.Combine(RepositoryRoot.ContentPath, "settings", ProjectInitSettings.FILE_NAME));

        // The game's own modules are registered by the game, so only they may be unknown here.
        Assert.All(host.Logs.Entries, entry => Assert.Contains("unknown module", entry.Message));
        // Position matters here, not just presence: modules listed later can rely on the save and
        // the tween being started.
        Assert.IsType<SaveInitModule>(settings.Modules[0]);
        Assert.IsType<TweenInitModule>(settings.Modules[1]);
        // Skipped names must leave no null gaps in the array.
        Assert.DoesNotContain(null, settings.Modules);
    }

    private string Write(string text)
    {
        // The name is fixed, so a second call in the same test would overwrite the first file.
        var path = Path.Combine(folder, ProjectInitSettings.FILE_NAME);
        File.WriteAllText(path, text);
        return path;
    }
}
