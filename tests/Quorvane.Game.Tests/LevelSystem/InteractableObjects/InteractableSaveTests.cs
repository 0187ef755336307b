using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class InteractableSaveTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_kind_keeps_its_announced_flag_under_its_name_across_a_reload()
    {
        SaveController.Init(0, true, -1);
        var database = Database();
        database.Init();
        var bomb = database.GetInteractableObjectData(InteractableObjectType.Bomb)!;

        Assert.All(database.interactableObjects, record => Assert.False(record.saveData!.IsAnnounced));
        Assert.Same(bomb.saveData, SaveController.GetSaveObject<LevelInteractableSave>("interactable_Bomb"));
        bomb.saveData!.IsAnnounced = true;
        SaveController.Save(forceSave: true, useThreads: false);
        SaveController.UnloadStatic();

        SaveController.Init(0, false, -1);
        var reloaded = Database();
        reloaded.Init();

        foreach (var record in reloaded.interactableObjects)
            Assert.True((record.type == InteractableObjectType.Bomb) == record.saveData!.IsAnnounced, $"{record.type}");
    }

    private static LevelDatabase Database() => new(new SeededUniformRandom(1)) { interactableObjects = InteractableObjectTemplates.CreateRecords() };
}
