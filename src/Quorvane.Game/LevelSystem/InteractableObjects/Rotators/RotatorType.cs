namespace Quorvane;

/// <summary>The ring a rotator turns: two opposite cells or three cells 120 degrees apart.</summary>
public enum RotatorType
{
    Double = 0,
    Tripple = 1,
}
