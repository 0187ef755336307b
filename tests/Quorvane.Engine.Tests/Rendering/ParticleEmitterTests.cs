/*
 * Drives ParticleEmitter through a HeadlessHost and checks its particle counts, ages, colours and
 * motion after a known number of frames. Each test creates the host first, then an emitter through
 * the Emitter helper, emits by Burst or by Rate, and runs frames. The expected numbers rest on a
 * step of one sixtieth of a second, so 15 frames make a particle 0.25 seconds old.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Rendering;

public class ParticleEmitterTests
{
    /// <summary>
    /// The fixed seed makes the random start values the same in each run, so a failure can be
    /// repeated.
    /// </summary>
    private static ParticleEmitter Emitter(int capacity = 32, float lifetime = 0.5f)
    {
        var emitter = new GameObject("Sparks").AddComponent<ParticleEmitter>();
        emitter.Capacity = capacity;
        emitter.Lifetime = lifetime;
        emitter.Reseed(7);
        return emitter;
    }

    [Fact]
    public void BurstsFillUpToTheCapacityAndNoFurther()
    {
        using var host = new HeadlessHost();
        var emitter = Emitter(capacity: 10);
        Assert.Equal(6, emitter.Burst(6));
        // Only four of the ten slots are free, and Burst returns the number it really emitted, not
        // the number asked for.
        Assert.Equal(4, emitter.Burst(6));
        Assert.Equal(0, emitter.Burst(1));
        Assert.Equal(10, emitter.AliveCount);
        emitter.Clear();
        Assert.Equal(3, emitter.Burst(3));
    }

    [Fact]
    public void ParticlesLiveTheirLifetimeWhileTheirColourBlends()
    {
        using var host = new HeadlessHost();
        var emitter = Emitter(lifetime: 0.5f);
        emitter.StartColor = new Color(1f, 0f, 0f, 1f);
        emitter.EndColor = new Color(0f, 0f, 1f, 0f);
        host.RunFrames(1);
        emitter.Burst(5);

        host.RunFrames(15);
        Assert.Equal(5, emitter.AliveCount);
        // After 0.25 of 0.5 seconds the blend is halfway, so blue has risen from 0 to 0.5.
        Assert.All(emitter.Colors.ToArray(), c => Assert.Equal(0.5f, c.B, 1e-3f));

        // 28 frames are about 0.467 seconds and 31 about 0.517, which keeps both checks clear of
        // rounding at exactly 0.5.
        host.RunFrames(13);
        Assert.Equal(5, emitter.AliveCount);
        host.RunFrames(3);
        Assert.Equal(0, emitter.AliveCount);
    }

    [Fact]
    public void DeathsKeepTheLiveParticlesPacked()
    {
        using var host = new HeadlessHost();
        var emitter = Emitter(lifetime: 0.5f);
        host.RunFrames(1);
        emitter.Burst(3);
        host.RunFrames(15);
        emitter.Burst(2);
        host.RunFrames(15);
        // The first three died; the two younger ones moved down into the front slots.
        Assert.Equal(2, emitter.AliveCount);
        // The whole Ages span is compared, so the age of a dead particle left among the live ones
        // would fail here.
        Assert.All(emitter.Ages.ToArray(), age => Assert.Equal(0.25f, age, 1e-3f));
    }

    [Fact]
    public void RateEmitsSteadilyUntilStopped()
    {
        using var host = new HeadlessHost();
        var emitter = Emitter(capacity: 100, lifetime: 10f);
        emitter.Rate = 30f;
        host.RunFrames(61);
        // About one second at 30 per second. The range allows for a fraction not yet emitted, and
        // the lifetime of 10 keeps deaths out of the count.
        Assert.InRange(emitter.AliveCount, 29, 30);

        emitter.Stop();
        host.RunFrames(30);
        // Stop ends the emission but leaves the living particles; after Play, half a second adds
        // about 15 more.
        Assert.InRange(emitter.AliveCount, 29, 30);
        emitter.Play();
        host.RunFrames(30);
        Assert.InRange(emitter.AliveCount, 43, 45);
    }

    [Fact]
    public void ParticlesFlyInsideTheConeAroundUpAndFallUnderGravity()
    {
        using var host = new HeadlessHost();
        var emitter = Emitter(capacity: 200, lifetime: 5f);
        emitter.Transform.Position = new Vector3(1f, 2f, 3f);
        // Tipping the emitter over takes its up axis away from the world's, so a cone fixed to
        // world up would fail.
        emitter.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        emitter.ConeAngle = 20f;
        emitter.StartSpeedMin = 1f;
        emitter.StartSpeedMax = 3f;
        emitter.Burst(200);
        var axis = emitter.Transform.Up;
        foreach (var velocity in emitter.Velocities)
        {
            Assert.InRange(velocity.Length(), 1f - 1e-4f, 3f + 1e-4f);
            // The dot product of unit vectors is the cosine of the angle between them, so staying
            // within 20° means at least about 0.94.
            Assert.True(Vector3.Dot(Vector3.Normalize(velocity), axis) >= MathF.Cos(20f * MathX.DEG_TO_RAD) - 1e-4f);
        }
        Assert.All(emitter.Positions.ToArray(), p => Assert.Equal(new Vector3(1f, 2f, 3f), p));

        var straightUp = Emitter(lifetime: 5f);
        straightUp.ConeAngle = 0f;
        straightUp.StartSpeedMin = straightUp.StartSpeedMax = 5f;
        straightUp.Gravity = new Vector3(0f, -10f, 0f);
        host.RunFrames(1);
        straightUp.Burst(1);
        host.RunFrames(30);
        // Half a second up at 5 against 10 down: at the top of the arc, about 1.25 high and still.
        Assert.Equal(1.25f, straightUp.Positions[0].Y, 0.1f);
        // Velocity is a sum of equal steps and comes out almost exact, while the stepped height
        // can miss the true arc by about 0.04, hence its wider tolerance.
        Assert.Equal(0f, straightUp.Velocities[0].Y, 1e-3f);
    }

    [Fact]
    public void ScaledParticlesFreezeWhileTimeIsStoppedAndUnscaledOnesDoNot()
    {
        using var host = new HeadlessHost();
        var scaled = Emitter(lifetime: 0.2f);
        var unscaled = Emitter(lifetime: 0.2f);
        unscaled.UseUnscaledTime = true;
        host.RunFrames(1);
        scaled.Burst(4);
        unscaled.Burst(4);
        Time.TimeScale = 0f;
        // Twenty frames are about 0.33 seconds, well past the lifetime of 0.2.
        host.RunFrames(20);
        Assert.Equal(4, scaled.AliveCount);
        Assert.Equal(0, unscaled.AliveCount);
        // The time scale is static and would otherwise stay at zero beyond this test.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void AnUpdateAllocatesNothing()
    {
        using var host = new HeadlessHost();
        var emitter = Emitter(capacity: 64, lifetime: 0.3f);
        emitter.Rate = 120f;
        emitter.Gravity = new Vector3(0f, -9.8f, 0f);
        // Half a second of warm-up exceeds the 0.3 lifetime, so particles are both born and dying
        // before the measurement starts.
        host.RunFrames(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Update is called directly so that allocations made by the host's own frame are not
        // counted.
        for (var i = 0; i < 60; i++) emitter.Update();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
