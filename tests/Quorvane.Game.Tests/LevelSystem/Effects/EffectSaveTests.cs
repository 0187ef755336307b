using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem.Effects;

public sealed class EffectSaveTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvane-effects-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost host;

    public EffectSaveTests() => host = Start();

    public void Dispose()
    {
        Stop();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void Announced_flag_is_kept_per_kind_under_the_kind_name_across_a_restart()
    {
        var records = EffectTemplates.CreateEffects();
        foreach (var record in records) record.Init();
        Assert.All(records, record => Assert.False(record.SaveData!.IsAnnounced));
        Assert.Same(records[2].SaveData, SaveController.GetSaveObject<LevelTileEffectSave>("effect_Chain"));

        records[0].SaveData!.IsAnnounced = true;
        SaveController.Save(forceSave: true, useThreads: false);
        Stop();
        host = Start();

        var reloaded = EffectTemplates.CreateEffects();
        foreach (var record in reloaded) record.Init();
        Assert.Equal(
            new[] { (TileEffectType.Ice, true), (TileEffectType.Unknown, false), (TileEffectType.Chain, false) },
            reloaded.Select(record => (record.Type, record.SaveData!.IsAnnounced)));
        Assert.True(SaveController.GetSaveObject<LevelTileEffectSave>("effect_Ice")!.IsAnnounced);
    }

    private HeadlessHost Start()
    {
        var started = new HeadlessHost(folder);
        SaveController.Init(0, false, -1);
        return started;
    }

    private void Stop() => host.Dispose();
}
