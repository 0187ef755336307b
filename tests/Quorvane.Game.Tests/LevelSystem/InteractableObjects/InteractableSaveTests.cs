/*
 * Checks that the announced flag of each object kind is saved under its own key: it sets only the
 * bomb's flag, saves, restarts and reads all records again.
 */
using Quorvane.Testing;

namespace Quorvane.Tests.LevelSystem;

public sealed class InteractableSaveTests : GameTest
{
    [Fact]
    public void Each_kind_keeps_its_announced_flag_under_its_name_across_a_restart()
    {
        // The kinds' records are attached to the save as a game scene starts.
        OpenLevel(1);
        var database = LevelController.LevelDatabase!;
        var bomb = database.GetInteractableObjectData(InteractableObjectType.Bomb)!;

        Assert.All(database.interactableObjects, record => Assert.False(record.saveData!.IsAnnounced));
        Assert.Same(bomb.saveData, SaveController.GetSaveObject<LevelInteractableSave>("interactable_Bomb"));
        bomb.saveData!.IsAnnounced = true;
        // Saved without threads, so that the data is written before the restart reads it back.
        SaveController.Save(forceSave: true, useThreads: false);

        Restart();
        OpenLevel(1);

        var reloaded = LevelController.LevelDatabase!;
        // A new database instance shows that the flags below come from the save and not from
        // memory.
        Assert.NotSame(database, reloaded);
        foreach (var record in reloaded.interactableObjects)
            Assert.True((record.type == InteractableObjectType.Bomb) == record.saveData!.IsAnnounced, $"{record.type}");
    }
}
