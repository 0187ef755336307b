using Quorvane.Engine;

namespace Quorvane;

/// <summary>The platform under a board cell; busy while a tile travels to rest on it.</summary>
public class PlatformBehavior : Component
{
    protected bool isBusy;
    protected Vector2Int position;

    public bool IsBusy => isBusy;

    public Vector2Int Position => position;

    public void Init(Vector2Int position) => this.position = position;

    public void MarkAsBusy() => isBusy = true;

    public void ResetBusyState() => isBusy = false;
}
