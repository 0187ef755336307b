namespace Quorvane;

/// <summary>How a tile's move ends; no member is 0 so an unset status is never mistaken for one.</summary>
public enum PathStatus
{
    Allowed = 1,
    Blocked = 2,
    Stopped = 3,
    Busy = 4,
}
