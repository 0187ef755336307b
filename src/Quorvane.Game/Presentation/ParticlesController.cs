using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The scene's one-shot particle bursts: a fixed pool of emitters built once when the scene starts,
/// handed out in turn, so a new burst takes the oldest emitter and playing never allocates. Bursts run
/// on the real clock, so they finish under a paused or slowed screen.
/// </summary>
public sealed class ParticlesController : Component
{
    public const int POOL_SIZE = 10;

    /// <summary>Most particles one burst can hold; a style asking for more is cut to this.</summary>
    public const int BURST_CAPACITY = 48;

    private ParticleEmitter[] pool = Array.Empty<ParticleEmitter>();
    private int next;

    /// <summary>The pool's emitters, oldest turn first after the last played one.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => pool;

    /// <summary>How many bursts still have particles in the air.</summary>
    public int LiveBursts
    {
        get
        {
            var live = 0;
            for (var i = 0; i < pool.Length; i++)
                if (pool[i].AliveCount > 0) live++;
            return live;
        }
    }

    /// <summary>Builds the pool under the service's object; a second call keeps the pool it has.</summary>
    public void Init()
    {
        if (pool.Length > 0) return;
        pool = new ParticleEmitter[POOL_SIZE];
        for (var i = 0; i < POOL_SIZE; i++)
        {
            var holder = new GameObject("Burst");
            holder.Transform.SetParent(Transform, worldPositionStays: false);
            var emitter = holder.AddComponent<ParticleEmitter>();
            emitter.Capacity = BURST_CAPACITY;
            emitter.Rate = 0f;
            emitter.UseUnscaledTime = true;
            // Each emitter its own sequence, so neighbouring bursts of one celebration do not fly alike.
            emitter.Reseed(i + 1);
            pool[i] = emitter;
        }
    }

    /// <summary>
    /// Bursts <paramref name="style"/> at a world point in one colour fading out, turned by <paramref name="rotation"/>
    /// (the camera's own, to throw up the screen and fall down it); <paramref name="scale"/> multiplies its
    /// speeds, pull and size (for effects far from or near to the camera).
    /// </summary>
    public void Play(in BurstStyle style, Vector3 position, Quaternion rotation, Color color, float scale = 1f)
    {
        if (pool.Length == 0) return;
        var emitter = pool[next];
        next = (next + 1) % pool.Length;
        emitter.Clear();
        emitter.Lifetime = style.Lifetime;
        emitter.StartSpeedMin = style.SpeedMin * scale;
        emitter.StartSpeedMax = style.SpeedMax * scale;
        emitter.ConeAngle = style.ConeAngle;
        emitter.Gravity = Vector3.Transform(-Vector3.UnitY, rotation) * (style.Fall * scale);
        emitter.StartSize = style.Size * scale;
        emitter.DrawOverUI = style.OverUI;
        emitter.StartColor = color;
        emitter.EndColor = color.WithAlpha(0f);
        emitter.Transform.SetPositionAndRotation(position, rotation);
        emitter.Burst(style.Count);
    }
}
