namespace Quorvane;

/// <summary>
/// What the board model of <see cref="LevelSolver"/> covers: tiles without effects, walls and
/// stoppers. A level using anything else is solved by playing it instead (<see cref="PlaySearch"/>).
/// </summary>
internal static class SolverSupport
{
    /// <summary>The first feature of the level the board model does not cover, or null.</summary>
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
