namespace Quorvane;

/// <summary>The object placed in a cell; the direction is read by the turning kinds.</summary>
public sealed class InteractableObjectData
{
    public InteractableObjectType type;
    public Direction rotateDirection;

    public InteractableObjectType Type => type;

    public Direction RotateDirection => rotateDirection;
}
