using Quorvane.Engine;

namespace Quorvane;

/// <summary>One cell of a level; fields that do not belong to the cell's type are ignored.</summary>
public sealed class LevelElementData
{
    public ElementType type;
    public Vector2Int position;
    public TileColor tileColor;
    public Direction direction;
    public InteractableObjectData? interactableObjectData;
    public TileEffectData[]? tileEffects;

    public ElementType Type => type;

    /// <summary>Authoring copy of the cell; the board uses the array index instead.</summary>
    public Vector2Int Position => position;

    public TileColor TileColor => tileColor;

    public Direction Direction => direction;

    public InteractableObjectData? InteractableObjectData => interactableObjectData;

    public TileEffectData[]? TileEffects => tileEffects;

    public bool IsTile() => type == ElementType.Tile;

    public bool IsInteractableObject() => type == ElementType.InteractableObject;
}
