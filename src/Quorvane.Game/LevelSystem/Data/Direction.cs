namespace Quorvane;

/// <summary>The six directions of a flat-topped hex grid, clockwise from up.</summary>
public enum Direction
{
    Up = 0,
    UpRight = 1,
    DownRight = 2,
    Down = 3,
    DownLeft = 4,
    UpLeft = 5,
}
