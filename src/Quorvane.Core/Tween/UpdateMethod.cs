namespace Quorvane;

/// <summary>The frame callback whose list ticks a case.</summary>
public enum UpdateMethod
{
    Update = 0,
    FixedUpdate = 1,
    LateUpdate = 2,
}
