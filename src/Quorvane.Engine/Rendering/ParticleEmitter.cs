using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Simple CPU particles in world space: bursts and a steady rate, a fixed lifetime, a random start speed in a
/// cone around the object's up axis, gravity, and a colour blended from start to end over each life.
/// The particles live in fixed-capacity arrays kept packed (alive ones first), so an update allocates nothing;
/// particles beyond the capacity are not emitted. The back end draws <see cref="AliveCount"/> billboards from the spans.
/// </summary>
public sealed class ParticleEmitter : Component
{
    internal static LiveList<ParticleEmitter> Live { get; } = new();

    private Vector3[] positions = Array.Empty<Vector3>();
    private Vector3[] velocities = Array.Empty<Vector3>();
    private float[] ages = Array.Empty<float>();
    private Color[] colors = Array.Empty<Color>();
    private Random random = new(1);
    private float pendingEmission;

    public ParticleEmitter() => Capacity = 64;

    /// <summary>Most particles alive at once; changing it clears the live particles.</summary>
    public int Capacity
    {
        get => positions.Length;
        set
        {
            var capacity = Math.Max(0, value);
            positions = new Vector3[capacity];
            velocities = new Vector3[capacity];
            ages = new float[capacity];
            colors = new Color[capacity];
            AliveCount = 0;
        }
    }

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Particles per second while <see cref="IsEmitting"/>.</summary>
    public float Rate { get; set; }

    public bool IsEmitting { get; private set; } = true;

    public float StartSpeedMin { get; set; } = 1f;

    public float StartSpeedMax { get; set; } = 2f;

    /// <summary>Half angle in degrees of the emission cone around the object's up axis; 180 emits in every direction.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>World size of a particle (its billboard's edge).</summary>
    public float StartSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour at the end of a life; colours blend linearly in between.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Runs on the real clock instead of the scaled one (effects on paused screens).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Drawn over the screen's UI instead of under it (a celebration over a reward screen).</summary>
    public bool DrawOverUI { get; set; }

    /// <summary>Restarts the random sequence so an effect plays the same way each time.</summary>
    public void Reseed(int seed) => random = new Random(seed);

    public int AliveCount { get; private set; }

    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, AliveCount);

    public ReadOnlySpan<Vector3> Velocities => velocities.AsSpan(0, AliveCount);

    /// <summary>Seconds each live particle has lived.</summary>
    public ReadOnlySpan<float> Ages => ages.AsSpan(0, AliveCount);

    public ReadOnlySpan<Color> Colors => colors.AsSpan(0, AliveCount);

    /// <summary>Starts the steady emission at <see cref="Rate"/>.</summary>
    public void Play() => IsEmitting = true;

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop()
    {
        IsEmitting = false;
        pendingEmission = 0f;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => AliveCount = 0;

    /// <summary>Emits up to <paramref name="count"/> particles now; returns how many fitted.</summary>
    public int Burst(int count)
    {
        var emitted = 0;
        while (emitted < count && AliveCount < positions.Length)
        {
            Spawn(AliveCount++);
            emitted++;
        }
        return emitted;
    }

    protected internal override void Update()
    {
        var dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt <= 0f) return;
        var lifetime = MathF.Max(Lifetime, 1e-4f);
        var gravityStep = Gravity * dt;
        var i = 0;
        while (i < AliveCount)
        {
            var age = ages[i] + dt;
            if (age >= lifetime)
            {
                MoveLastInto(i);
                continue;
            }
            ages[i] = age;
            velocities[i] += gravityStep;
            positions[i] += velocities[i] * dt;
            colors[i] = Color.Lerp(StartColor, EndColor, age / lifetime);
            i++;
        }
        if (!IsEmitting || Rate <= 0f) return;
        pendingEmission += Rate * dt;
        var whole = (int)pendingEmission;
        pendingEmission -= whole;
        Burst(whole);
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    private void MoveLastInto(int index)
    {
        var last = --AliveCount;
        positions[index] = positions[last];
        velocities[index] = velocities[last];
        ages[index] = ages[last];
        colors[index] = colors[last];
    }

    private void Spawn(int index)
    {
        positions[index] = Transform.Position;
        velocities[index] = RandomDirectionInCone() * MathX.Lerp(StartSpeedMin, StartSpeedMax, random.NextSingle());
        ages[index] = 0f;
        colors[index] = StartColor;
    }

    /// <summary>Uniform over the spherical cap of <see cref="ConeAngle"/> around the object's up axis.</summary>
    private Vector3 RandomDirectionInCone()
    {
        var minCos = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * MathX.DEG_TO_RAD);
        var cos = MathX.Lerp(minCos, 1f, random.NextSingle());
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var turn = random.NextSingle() * 2f * MathF.PI;
        var local = new Vector3(sin * MathF.Cos(turn), cos, sin * MathF.Sin(turn));
        return Vector3.Transform(local, Transform.Rotation);
    }
}
