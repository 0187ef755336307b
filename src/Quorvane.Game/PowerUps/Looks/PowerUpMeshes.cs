using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>The shapes of the power-ups beyond the built-in ones, built once and shared.</summary>
internal static class PowerUpMeshes
{
    public const float BIT_LENGTH = 0.55f;
    public const float BIT_RADIUS = 0.14f;

    private const int AROUND = 24;
    private const int ALONG = 10;
    private const int FLUTES = 2;
    private const float FLUTE_DEPTH = 0.28f;

    // Turns of the flutes from tip to shank: enough that a spinning bit reads as a screw going down.
    private const float TWIST = 2.2f;

    private static readonly Lazy<Mesh> drillBit = new(() => ObjectMeshes.Surface("Drill Bit", AROUND, ALONG, BitPoint));

    /// <summary>A fluted drill bit along +Y: its tip at the origin, its shank <see cref="BIT_LENGTH"/> up.</summary>
    public static Mesh DrillBit => drillBit.Value;

    // A cone whose radius rises from the tip, cut by spiral flutes. The normal is the cone's, which is what
    // the light needs to show the spiral turning.
    private static (Vector3 position, Vector3 normal) BitPoint(float u, float v)
    {
        var around = u * MathF.Tau;
        var flute = 1f - FLUTE_DEPTH * (0.5f + 0.5f * MathF.Cos(FLUTES * around + v * TWIST * MathF.Tau));
        var radius = BIT_RADIUS * MathF.Min(1f, v * 1.6f) * flute;
        var radial = new Vector3(MathF.Cos(around), 0f, MathF.Sin(around));
        var normal = Vector3.Normalize(radial + Vector3.UnitY * (-BIT_RADIUS / BIT_LENGTH));
        return (radial * radius + Vector3.UnitY * (v * BIT_LENGTH), normal);
    }
}
