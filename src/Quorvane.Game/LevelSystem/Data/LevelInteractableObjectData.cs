using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Authoring record of one object kind: the template the board copies into a cell and the
/// announcement shown the first time a level with it comes next.
/// </summary>
public sealed class LevelInteractableObjectData
{
    /// <summary>Save key of a kind's record; {0} is the kind's member name, not its number.</summary>
    public const string SAVE_KEY_FORMAT = "interactable_{0}";

    public InteractableObjectType type;
    public Func<Transform, GameObject>? prefab;
    public FeatureAnnouncementPopupData? announcementPopupData;
    public LevelInteractableSave? saveData;

    public InteractableObjectType Type => type;

    public Func<Transform, GameObject>? Prefab => prefab;

    public FeatureAnnouncementPopupData? AnnouncementPopupData => announcementPopupData;

    public LevelInteractableSave? SaveData => saveData;

    /// <summary>Attaches the kind's save record; the save system must be initialised first.</summary>
    public void Init() => saveData = SaveController.GetSaveObject<LevelInteractableSave>(string.Format(SAVE_KEY_FORMAT, type));
}
