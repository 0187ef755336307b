namespace Quorvane;

/// <summary>How the rules model reads an object of the board: what tells its kinds apart, its ring, and what it cannot follow.</summary>
internal static class ObjectRules
{
    /// <summary>Why the model cannot play this object, or null: a tap or a step that does something no declared rule says.</summary>
    public static string? Unmodelled(InteractableObjectBehavior item)
    {
        var type = item.GetType();
        if (item is not RotatorInteractableObjectBehavior && Declares(type, nameof(InteractableObjectBehavior.OnClicked)))
            return $"a tap on the {item.Type} at {item.Position} does something the rules model does not know";
        if (item.StepAction == TileStepAction.None && Declares(type, nameof(InteractableObjectBehavior.OnTileStepped)))
            return $"a step onto the {item.Type} at {item.Position} does something the rules model does not know";
        return null;
    }

    /// <summary>The direction that matters to the rules: a rotate cell's way out, a rotator's first ring cell; none for the rest.</summary>
    public static Direction TellingDirection(InteractableObjectBehavior item) => item switch
    {
        RotateInteractableObjectBehavior rotate => rotate.overrideDirection,
        RotatorInteractableObjectBehavior => item.Data?.rotateDirection ?? Direction.Up,
        _ => Direction.Up,
    };

    /// <summary>The ring a rotator turns, read from the rotator itself; empty for every other kind.</summary>
    public static Direction[] RingOf(InteractableObjectBehavior item) =>
        item is RotatorInteractableObjectBehavior rotator ? Array.ConvertAll(rotator.storedDatas, static entry => entry.Direction) : [];

    private static bool Declares(Type type, string method) =>
        type.GetMethod(method)!.DeclaringType != typeof(InteractableObjectBehavior);
}
