namespace Quorvane.Engine;

/// <summary>The transform values a clip can key. Euler angles are local degrees, applied Z, X, Y.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,
    EulerX,
    EulerY,
    EulerZ,
    ScaleX,
    ScaleY,
    ScaleZ,
}
