namespace Quorvane;

/// <summary>Which local axis of a flat sprite should point at the target of a 2-D look-at.</summary>
public enum LookAtType
{
    Up = 0,
    Right = 1,
    Forward = 2,
}
