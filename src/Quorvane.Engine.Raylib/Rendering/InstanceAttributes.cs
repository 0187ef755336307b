using System.Numerics;
using System.Runtime.InteropServices;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// What the shaders read per instance, laid out as the kept buffer holds it: the matrix's four columns, the colour
/// as raylib passed its material colour (bytes over 255) and the emission premultiplied by its alpha.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct InstanceAttributes
{
    public const int TRANSFORM_OFFSET = 0;
    public const int COLOR_OFFSET = 64;
    public const int EMISSION_OFFSET = 80;

    /// <summary>Columns of the column-vector matrix, which are the engine's row-vector matrix as it lies in memory.</summary>
    public Matrix4x4 Transform;

    public Vector4 Color;

    /// <summary>x, y, z are the emission; w only pads the stride to whole vectors.</summary>
    public Vector4 Emission;

    public static InstanceAttributes From(in RenderInstance instance)
    {
        var bytes = RaylibColors.ToRaylib(instance.Color);
        var glow = instance.Emission;
        return new InstanceAttributes
        {
            Transform = instance.World,
            Color = new Vector4(bytes.R / 255f, bytes.G / 255f, bytes.B / 255f, bytes.A / 255f),
            Emission = new Vector4(glow.R * glow.A, glow.G * glow.A, glow.B * glow.A, 0f),
        };
    }
}
