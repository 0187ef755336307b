namespace Quorvane;

/// <summary>
/// What the solver can model so far: tiles without effects, walls and stoppers. A level using
/// anything else is reported instead of being searched with rules the board cannot build yet.
/// </summary>
internal static class SolverSupport
{
    /// <summary>The first feature of the level the solver cannot model, or null.</summary>
    public static string? FindUnsupported(LevelData level)
    {
        if (level.levelElements == null) return null;
        foreach (var element in level.levelElements)
        {
            if (element == null) continue;
            if (element.IsTile() && element.tileEffects != null)
                foreach (var effect in element.tileEffects)
                    if (effect != null && effect.type != TileEffectType.None) return $"tile effect {effect.type}";
            var kind = element.interactableObjectData?.type ?? InteractableObjectType.None;
            if (element.IsInteractableObject() && kind != InteractableObjectType.Stopper && kind != InteractableObjectType.Wall)
                return $"object {kind}";
        }
        return null;
    }
}
