using Quorvane.Engine;

namespace Quorvane;

/// <summary>Authoring record of one object kind with the template the board copies into a cell.</summary>
public sealed class LevelInteractableObjectData
{
    /// <summary>Save key of a kind's record; {0} is the kind's member name, not its number.</summary>
    public const string SAVE_KEY_FORMAT = "interactable_{0}";

    public InteractableObjectType type;
    public Func<Transform, GameObject>? prefab;
    public LevelInteractableSave? saveData;

    public InteractableObjectType Type => type;

    public Func<Transform, GameObject>? Prefab => prefab;

    public LevelInteractableSave? SaveData => saveData;

    /// <summary>Attaches the kind's save record; the save system must be initialised first.</summary>
    public void Init() => saveData = SaveController.GetSaveObject<LevelInteractableSave>(string.Format(SAVE_KEY_FORMAT, type));
}
