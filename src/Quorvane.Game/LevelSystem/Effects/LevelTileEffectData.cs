using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Authoring record of one effect kind: the template whose effect component is copied onto tiles,
/// the announcement shown the first time a level with it comes next, and the kind's save record.
/// </summary>
public sealed class LevelTileEffectData
{
    public const string SAVE_KEY_FORMAT = "effect_{0}";

    public TileEffectType type;
    public Func<Transform, GameObject>? behavior;
    public FeatureAnnouncementPopupData? announcementPopupData;
    public LevelTileEffectSave? saveData;

    public TileEffectType Type => type;

    public Func<Transform, GameObject>? Behavior => behavior;

    public FeatureAnnouncementPopupData? AnnouncementPopupData => announcementPopupData;

    public LevelTileEffectSave? SaveData => saveData;

    /// <summary>Fetches the kind's save record, keyed by the kind's name so reordering the enumeration keeps old saves.</summary>
    public void Init() => saveData = SaveController.GetSaveObject<LevelTileEffectSave>(string.Format(SAVE_KEY_FORMAT, type.ToString()));
}
