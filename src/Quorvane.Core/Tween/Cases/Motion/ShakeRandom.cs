using System.Numerics;

namespace Quorvane;

/// <summary>The seeded random source of the shake cases; seeded so runs replay alike.</summary>
public static class ShakeRandom
{
    private const int DEFAULT_SEED = 0x5A4B;

    private static Random random = new(DEFAULT_SEED);

    public static void Reseed(int seed) => random = new Random(seed);

    /// <summary>Back to the default seed, so every run shakes alike.</summary>
    public static void UnloadStatic() => Reseed(DEFAULT_SEED);

    /// <summary>A uniformly distributed point on the unit sphere.</summary>
    public static Vector3 OnUnitSphere()
    {
        var z = (float)(random.NextDouble() * 2.0 - 1.0);
        var angle = (float)(random.NextDouble() * Math.PI * 2.0);
        var ring = MathF.Sqrt(1f - z * z);
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }

    /// <summary>A uniformly distributed point inside the unit circle.</summary>
    public static Vector2 InsideUnitCircle()
    {
        var radius = MathF.Sqrt((float)random.NextDouble());
        var angle = (float)(random.NextDouble() * Math.PI * 2.0);
        return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
    }
}
