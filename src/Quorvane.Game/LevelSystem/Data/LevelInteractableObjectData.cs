using Quorvane.Engine;

namespace Quorvane;

/// <summary>Authoring record of one object kind with the template the board copies into a cell.</summary>
public sealed class LevelInteractableObjectData
{
    public InteractableObjectType type;
    public Func<Transform, GameObject>? prefab;

    public InteractableObjectType Type => type;

    public Func<Transform, GameObject>? Prefab => prefab;
}
