namespace Quorvane;

/// <summary>Whether the authored value is where a looping tween starts or where it goes.</summary>
public enum TweenTargetType
{
    From = 0,
    To = 1,
}
