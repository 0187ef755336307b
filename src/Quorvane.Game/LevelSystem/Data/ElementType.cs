/*
 * Selects which fields of a LevelElementData cell count; the rest are ignored.
 */
namespace Quorvane;

public enum ElementType
{
    Empty = 0,
    Tile = 1,
    InteractableObject = 2,
}
