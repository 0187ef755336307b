/*
 * Checks how a Rigidbody turns forces, gravity, drag and spin into velocity and a world pose, and
 * how it behaves while kinematic, disabled or on an inactive object. A test opens its own headless
 * host, makes bodies through Body, runs whole frames and compares the result with values worked
 * out from DT. Since a frame is one step, a frame count times DT is the simulated time.
 */
using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Tests.Rendering.CameraTests;

namespace Quorvane.Tests.Physics;

/// <summary>Bodies driven by the host's real fixed steps; each frame is exactly one 0.02 s step.</summary>
public class RigidbodyTests
{
    private const float DT = 0.02f;

    private static HeadlessHost Host() => new() { FrameStep = DT };

    /// <summary>
    /// Gravity and angular drag are set outright, so a spin keeps its rate and a body falls only
    /// where a test asks for it.
    /// </summary>
    private static Rigidbody Body(string name = "Body", bool gravity = false)
    {
        var body = new GameObject(name).AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        body.AngularDrag = 0f;
        return body;
    }

    /// <summary>
    /// With force 10 and mass 2, Impulse gives 10 / 2 = 5 at once and Force gives 10 / 2 * 0.02 =
    /// 0.1 after a step; VelocityChange and Acceleration ignore the mass. The zero-mass row expects
    /// division by 1e-7, a finite 1e8 instead of infinity.
    /// </summary>
    public static TheoryData<ForceMode, float, float, float> Kicks => new()
    {
        // mode, mass, velocity at once, velocity after one step (from a force of 10 along x)
        { ForceMode.Impulse, 2f, 5f, 5f },
        { ForceMode.VelocityChange, 2f, 10f, 10f },
        { ForceMode.Force, 2f, 0f, 10f / 2f * DT },
        { ForceMode.Acceleration, 2f, 0f, 10f * DT },
        { ForceMode.Impulse, 0f, 10f / 1e-7f, 10f / 1e-7f },
    };

    [Theory]
    [MemberData(nameof(Kicks))]
    public void ForceModesScaleByMassAndContinuousForcesLastOneStep(ForceMode mode, float mass, float atOnce, float afterStep)
    {
        using var host = Host();
        var body = Body();
        body.Mass = mass;
        host.RunFrames(1);

        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        // The tolerance grows with the expected value, because neighbouring floats near 1e8 are 8
        // apart.
        Assert.Equal(atOnce, body.Velocity.X, 1e-3f * MathF.Max(1f, atOnce));
        host.RunFrames(1);
        Assert.Equal(afterStep, body.Velocity.X, 1e-3f * MathF.Max(1f, afterStep));
        // The step updates velocity before position, so the Force row has already moved 0.1 * 0.02
        // = 0.002.
        Assert.Equal(afterStep * DT, body.Transform.Position.X, 1e-3f * MathF.Max(1f, afterStep));
        // A force that stayed queued would keep adding speed here: the Force row would reach 0.4
        // instead of 0.1.
        host.RunFrames(3);
        Assert.Equal(afterStep, body.Velocity.X, 1e-3f * MathF.Max(1f, afterStep));
    }

    [Fact]
    public void GravityMovesTheWorldPositionEveryFixedStep()
    {
        using var host = Host();
        // A turned, scaled parent: the fall must still be straight down in the world.
        var parent = new GameObject("Parent").Transform;
        // Under this parent, a fall applied to the local position would run sideways along world x
        // and three times as far.
        parent.LocalRotation = MathX.FromEuler(0f, 0f, 90f);
        parent.LocalScale = new Vector3(3f);
        var body = Body(gravity: true);
        body.Transform.SetParent(parent);
        body.Transform.Position = new Vector3(1f, 10f, 2f);

        const int steps = 50;
        host.RunFrames(steps);

        // Semi-implicit Euler: v_n = g·n·dt, y_n = y_0 + g·dt²·n(n+1)/2.
        Assert.Equal(-9.81f * steps * DT, body.Velocity.Y, 1e-3f);
        // Fifty steps drop 9.81 * 0.0004 * 1275 = 5.003, while the continuous formula gives 4.905,
        // well outside the tolerance.
        AssertNear(new Vector3(1f, 10f - 9.81f * DT * DT * steps * (steps + 1) / 2f, 2f), body.Transform.Position, 1e-3f);
    }

    [Fact]
    public void AngularVelocityTurnsTheWorldRotationAndDragSlowsWithoutReversing()
    {
        using var host = Host();
        var body = Body();
        body.AngularVelocity = new Vector3(0f, MathF.PI / 2f, 0f);
        body.Velocity = new Vector3(0f, 0f, 4f);
        // Drag times step is 20, so an unclamped factor of 1 - 20 would throw the body backwards.
        body.Drag = 1000f;
        host.RunFrames(50);

        // A quarter turn about world up in one second carries forward onto +x.
        AssertNear(Vector3.UnitX, body.Transform.Forward, 1e-3f);
        Assert.InRange(body.Velocity.Z, 0f, 1e-3f);
        Assert.InRange(body.Transform.Position.Z, 0f, 4f * DT);
    }

    [Fact]
    public void KinematicBodyIgnoresForcesAndGravityAndDropsPendingForces()
    {
        using var host = Host();
        var body = Body(gravity: true);
        body.IsKinematic = true;
        host.RunFrames(1);

        body.AddForce(new Vector3(0f, 5f, 0f), ForceMode.Impulse);
        body.AddForce(new Vector3(0f, 500f, 0f));
        host.RunFrames(10);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.Transform.Position);

        // With gravity off, only the force queued next could give the body speed. Turning
        // kinematic before the step must discard it, or the last check would read 0.02.
        body.UseGravity = false;
        body.IsKinematic = false;
        body.AddForce(new Vector3(1f, 0f, 0f), ForceMode.Acceleration);
        body.IsKinematic = true;
        host.RunFrames(1);
        body.IsKinematic = false;
        host.RunFrames(1);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DisabledBodyStopsAndResumesWithItsVelocity(bool deactivateObject)
    {
        using var host = Host();
        var body = Body();
        body.Velocity = new Vector3(1f, 0f, 0f);
        host.RunFrames(5);
        var stoppedAt = body.Transform.Position;

        if (deactivateObject) body.GameObject.SetActive(false);
        else body.Enabled = false;
        host.RunFrames(10);
        Assert.Equal(stoppedAt, body.Transform.Position);

        if (deactivateObject) body.GameObject.SetActive(true);
        else body.Enabled = true;
        host.RunFrames(5);
        // Five steps at speed 1 add 0.1 to the stopping point, so the velocity must survive the
        // pause.
        Assert.Equal(stoppedAt.X + 5f * DT, body.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void SteppingBodiesAllocatesNothing()
    {
        using var host = Host();
        for (var i = 0; i < 50; i++)
        {
            var body = Body($"Piece{i}", gravity: true);
            body.AngularVelocity = new Vector3(1f, 2f, 3f);
            body.Drag = 0.5f;
        }
        // Warm-up frames keep one-time allocations out of the measured ones.
        host.RunFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
