namespace Quorvane.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> treats its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons acting over the next fixed step; scaled by 1 / mass.</summary>
    Force,

    /// <summary>An acceleration acting over the next fixed step; ignores mass.</summary>
    Acceleration,

    /// <summary>A kick in newton-seconds changing the velocity at once by force / mass.</summary>
    Impulse,

    /// <summary>A change of velocity applied at once; ignores mass.</summary>
    VelocityChange,
}
