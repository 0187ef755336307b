namespace Quorvane;

/// <summary>How a looping tween component changes its run between loops.</summary>
public enum LoopType
{
    Repeat = 0,
    Yoyo = 1,
    Increment = 2,
}
