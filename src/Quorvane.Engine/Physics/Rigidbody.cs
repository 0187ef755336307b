using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A body moved by forces and gravity, integrated once per fixed step into its transform's world
/// position and rotation. There are no collisions: this is enough for debris and thrown effects.
/// Kinematic bodies ignore forces and stay where their transform puts them.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Acceleration applied to bodies that use gravity, in units per second squared.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    // Lightest mass accepted, so impulses never divide by zero.
    private const float MIN_MASS = 1e-7f;

    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private Vector3 pendingAcceleration;

    /// <summary>Mass in kilograms (default 1); values below a tiny positive minimum are raised to it.</summary>
    public float Mass { get => mass; set => mass = MathF.Max(MIN_MASS, value); }

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>World angular velocity: axis times radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Whether <see cref="Gravity"/> pulls the body (default true).</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Linear damping per second (default 0); never negative.</summary>
    public float Drag { get => drag; set => drag = MathF.Max(0f, value); }

    /// <summary>Angular damping per second (default 0.05); never negative.</summary>
    public float AngularDrag { get => angularDrag; set => angularDrag = MathF.Max(0f, value); }

    /// <summary>When true the body is moved only by its transform: forces and gravity are ignored.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>
    /// Applies <paramref name="force"/>: impulses and velocity changes at once, forces and
    /// accelerations over the next fixed step. Ignored by kinematic bodies.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Impulse: Velocity += force / mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            default: pendingAcceleration += force / mass; break;
        }
    }

    protected internal override void FixedUpdate()
    {
        var acceleration = pendingAcceleration;
        pendingAcceleration = Vector3.Zero;
        if (IsKinematic) return;
        Step(Time.FixedDeltaTime, acceleration);
    }

    // Semi-implicit Euler: velocity first, then position from the new velocity, which stays stable at any step.
    private void Step(float dt, Vector3 acceleration)
    {
        if (UseGravity) acceleration += Gravity;
        // Damping as 1 / (1 + drag·dt) never reverses the motion, however large the drag or step.
        Velocity = (Velocity + acceleration * dt) / (1f + drag * dt);
        AngularVelocity /= 1f + angularDrag * dt;
        var transform = Transform;
        transform.Position += Velocity * dt;

        var speed = AngularVelocity.Length();
        if (speed * dt <= 1e-9f) return;
        var turn = Quaternion.CreateFromAxisAngle(AngularVelocity / speed, speed * dt);
        transform.Rotation = Quaternion.Normalize(turn * transform.Rotation);
    }
}
