namespace Quorvane;

/// <summary>The active effects of one tile as the rules model holds them: ice turns, a hidden arrow and its threshold, a chain's keys and registry place.</summary>
internal readonly record struct TileEffects(int Ice, bool Hidden, int Target, int Keys, int Rank)
{
    /// <summary>
    /// Reads the tile's active effects. Two ices count as the longer, two hidden arrows as the lower
    /// threshold, since the tile waits for both; two chains on a tile, a chain outside the registry,
    /// an effect kind the model does not know or amounts beyond what it holds fail with the reason.
    /// </summary>
    public static bool TryRead(LevelTileBehavior tile, IReadOnlyList<IChainElement> chains, out TileEffects effects, out string? problem)
    {
        int ice = 0, target = int.MaxValue, keys = 0, rank = 0;
        var hidden = false;
        var chained = false;
        problem = null;
        foreach (var effect in tile.Effects)
        {
            if (!effect.IsActive) continue;
            switch (effect)
            {
                case IceEffectBehavior frozen:
                    ice = Math.Max(ice, frozen.TurnsLeft);
                    break;
                case UnknownEffectBehavior unknown:
                    hidden = true;
                    target = Math.Min(target, unknown.TargetMovesCount);
                    break;
                case ChainEffectBehavior chain when chain.KeysLeft > 0:
                    rank = IndexOf(chains, chain);
                    if (chained) problem = "two chains on one tile";
                    else if (rank < 0) problem = "a chain the registry does not hold";
                    chained = true;
                    keys = chain.KeysLeft;
                    break;
                case ChainEffectBehavior:
                    break;
                default:
                    problem = $"the effect {effect.Type} is not known to the rules model";
                    break;
            }
            if (problem != null) break;
        }
        if (problem == null && (ice > TileCode.MAX_ICE || keys > TileCode.MAX_KEYS || rank > TileCode.MAX_RANK || (hidden && target > TileCode.MAX_TARGET)))
            problem = "an effect amount beyond what the rules model holds";
        if (problem != null) problem = $"the tile at {tile.MatrixPosition}: {problem}";
        effects = new TileEffects(ice, hidden, hidden ? target : 0, keys, rank);
        return problem == null;
    }

    private static int IndexOf(IReadOnlyList<IChainElement> chains, IChainElement chain)
    {
        for (var i = 0; i < chains.Count; i++)
            if (ReferenceEquals(chains[i], chain)) return i;
        return -1;
    }
}
