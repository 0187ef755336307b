using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>Turns its object about the view axis at a steady rate, so consecutive frames differ.</summary>
public sealed class DemoSpinBehavior : Component
{
    public float degreesPerSecond = 20f;

    protected override void Update()
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, angles.Z + degreesPerSecond * Time.DeltaTime);
    }
}
