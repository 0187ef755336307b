using Quorvane.Engine;

namespace Quorvane;

/// <summary>A named pool of scene objects, registered with <see cref="PoolManager"/>.</summary>
public interface IPool
{
    string Name { get; }

    void Init();

    /// <summary>A free copy, activated; none when the pool cannot give one.</summary>
    GameObject? GetPooledObject();

    /// <summary>Adds inactive copies until the pool holds <paramref name="count"/>.</summary>
    void CreatePoolObjects(int count);

    /// <summary>Deactivates every copy, optionally taking each back under the pool's container.</summary>
    void ReturnToPoolEverything(bool resetParent);

    /// <summary>Destroys every copy.</summary>
    void Clear();
}
