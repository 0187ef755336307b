/*
 * Lists which kinds of objects and effects a level holds by collecting them into sets, then
 * walking two name tables. The tables alone set the wording and the order, and a kind met many
 * times is named once. A kind without a row in its table is left out with no error.
 */
namespace Quorvane;

/// <summary>The objects and effects a level uses, named as the level report names them, in a fixed order.</summary>
internal static class LevelFeatures
{
    private static readonly (InteractableObjectType Type, string Name)[] objectNames =
    [
        (InteractableObjectType.Stopper, "stopper"),
        (InteractableObjectType.Wall, "wall"),
        (InteractableObjectType.Rotate, "rotate cell"),
        (InteractableObjectType.Shredder, "shredder"),
        (InteractableObjectType.Bomb, "bomb"),
        (InteractableObjectType.Key, "key"),
        (InteractableObjectType.RotatorDouble, "double rotator"),
        (InteractableObjectType.RotatorTripple, "triple rotator"),
    ];

    private static readonly (TileEffectType Type, string Name)[] effectNames =
    [
        (TileEffectType.Ice, "ice"),
        (TileEffectType.Unknown, "hidden arrow"),
        (TileEffectType.Chain, "chain"),
    ];

    /// <summary>
    /// For example, a level with two bombs, a wall and an iced tile gives "wall", "bomb", "ice",
    /// whatever their order on the board. A level without elements gives an empty list.
    /// </summary>
    public static IReadOnlyList<string> Of(LevelData level)
    {
        var objects = new HashSet<InteractableObjectType>();
        var effects = new HashSet<TileEffectType>();
        foreach (var element in level.levelElements ?? [])
        {
            if (element == null) continue;
            if (element.IsInteractableObject() && element.interactableObjectData != null) objects.Add(element.interactableObjectData.type);
            // Effects count only on tiles; an effect list on any other element is ignored.
            if (!element.IsTile() || element.tileEffects == null) continue;
            foreach (var effect in element.tileEffects)
                if (effect != null) effects.Add(effect.type);
        }
        var names = new List<string>();
        foreach (var (type, name) in objectNames)
            if (objects.Contains(type)) names.Add(name);
        foreach (var (type, name) in effectNames)
            if (effects.Contains(type)) names.Add(name);
        return names;
    }

    /// <summary>Tiles on the board at the start.</summary>
    public static int TileCount(LevelData level) => (level.levelElements ?? []).Count(element => element?.IsTile() == true);
}
