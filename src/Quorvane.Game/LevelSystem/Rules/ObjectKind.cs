namespace Quorvane;

/// <summary>
/// One kind of object as the rules model keeps it: a sample of the board's own object, which
/// answers the walk's questions, what a step into its cell does and, for a rotator, its ring.
/// </summary>
public sealed class ObjectKind
{
    public ObjectKind(InteractableObjectBehavior sample, Direction direction, Direction[] ring)
    {
        Sample = sample;
        Direction = direction;
        Ring = ring;
    }

    public InteractableObjectBehavior Sample { get; }

    public InteractableObjectType Type => Sample.Type;

    /// <summary>The direction that tells kinds of one type apart (a rotate cell's way out, a rotator's first ring cell).</summary>
    public Direction Direction { get; }

    public TileStepAction StepAction => Sample.StepAction;

    /// <summary>The directions from a rotator to its ring cells, in ring order; empty for every other kind.</summary>
    public Direction[] Ring { get; }

    public bool IsRotator => Ring.Length > 0;
}
