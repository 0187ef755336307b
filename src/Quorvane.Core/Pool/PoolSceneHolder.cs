using Quorvane.Engine;

namespace Quorvane;

/// <summary>Owns a scene's authored pools: starts them with the scene and destroys them with it.</summary>
public sealed class PoolSceneHolder : Component
{
    public Pool[] pools = [];

    protected override void Start()
    {
        foreach (var pool in pools) pool?.Init();
    }

    protected override void OnDestroy()
    {
        foreach (var pool in pools)
            if (pool != null) PoolManager.DestroyPool(pool);
    }
}
