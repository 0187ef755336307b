namespace Quorvane;

public sealed partial class GameController
{
    /// <summary>
    /// After a win (the session is already on the next level): registers the announcement of each
    /// power-up that unlocks with the next level and of each object and effect kind of that level not
    /// announced to this player yet, in the level's cell order. Each kind is announced once per player.
    /// </summary>
    public static void CollectNewFeatures()
    {
        var next = ActiveSession.Current.DisplayLevelIndex;
        foreach (var powerUp in PUController.ActivePowerUps)
        {
            var settings = powerUp.Settings;
            if (settings.RequiredLevel != 0 && !settings.IsUnlocked && settings.RequiredLevel == next + 1)
                FeatureAnnouncementPopup.RegisterFeature(settings.AnnouncementPopupData);
        }

        var database = LevelController.LevelDatabase;
        var elements = database?.GetLevel(next)?.levelElements;
        if (elements == null) return;
        foreach (var element in elements)
        {
            if (element == null) continue;
            if (element.IsInteractableObject())
            {
                var placed = element.interactableObjectData;
                if (placed == null || placed.type == InteractableObjectType.None) continue;
                if (database!.GetInteractableObjectData(placed.type) is { saveData: { } save } kind)
                    Announce(save.IsAnnounced, kind.announcementPopupData, () => save.IsAnnounced = true);
            }
            else if (element.IsTile() && element.tileEffects != null)
            {
                foreach (var effect in element.tileEffects)
                    if (effect != null && database!.GetEffectData(effect.type) is { saveData: { } save } kind)
                        Announce(save.IsAnnounced, kind.announcementPopupData, () => save.IsAnnounced = true);
            }
        }
    }

    private static void Announce(bool announcedBefore, FeatureAnnouncementPopupData? announcement, Action markAnnounced)
    {
        if (announcedBefore || announcement is not { ShowAnnouncementPopup: true }) return;
        markAnnounced();
        FeatureAnnouncementPopup.RegisterFeature(announcement);
    }
}
