namespace Quorvane;

/// <summary>One template of a <see cref="PoolMultiple"/> with its weight in random picks.</summary>
public sealed class MultiPoolPrefab
{
    public ObjectTemplate? Prefab;

    /// <summary>Relative chance of this template; 0 or less is never picked at random.</summary>
    public int Weight = 1;

    /// <summary>Kept when the authoring tools spread the other weights.</summary>
    public bool isWeightLocked;

    public MultiPoolPrefab()
    {
    }

    public MultiPoolPrefab(ObjectTemplate prefab, int weight)
    {
        Prefab = prefab;
        Weight = weight;
    }
}
