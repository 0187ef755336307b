/*
 * Checks that an effect kind's announced flag survives a restart, by setting it on one record,
 * saving, restarting and reopening the level, then comparing the flags of all three kinds.
 */
using Quorvane.Testing;

namespace Quorvane.Tests.LevelSystem.Effects;

public sealed class EffectSaveTests : GameTest
{
    [Fact]
    public void Announced_flag_is_kept_per_kind_under_the_kind_name_across_a_restart()
    {
        // The kinds' records are attached to the save as a game scene starts.
        OpenLevel(1);
        var records = LevelController.LevelDatabase!.effects;
        Assert.All(records, record => Assert.False(record.SaveData!.IsAnnounced));
        Assert.Same(records[2].SaveData, SaveController.GetSaveObject<LevelTileEffectSave>("effect_Chain"));

        records[0].SaveData!.IsAnnounced = true;
        // Saving without threads finishes the write before Restart runs.
        SaveController.Save(forceSave: true, useThreads: false);
        Restart();
        OpenLevel(1);

        var reloaded = LevelController.LevelDatabase!.effects;
        // The records are new objects, so a flag that is still set can only have come from the
        // save.
        Assert.NotSame(records, reloaded);
        Assert.Equal(
            new[] { (TileEffectType.Ice, true), (TileEffectType.Unknown, false), (TileEffectType.Chain, false) },
            reloaded.Select(record => (record.Type, record.SaveData!.IsAnnounced)));
        Assert.True(SaveController.GetSaveObject<LevelTileEffectSave>("effect_Ice")!.IsAnnounced);
    }
}
