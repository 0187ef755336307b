/*
 * Measures how far apart two colours look, for a normal eye or a simulated deficiency. Distance
 * converts both colours with OkLab and takes the straight-line distance between the results. OkLab
 * first makes the channels linear, then applies the deficiency matrix if there is one, and last
 * changes to the perceptual axes; the matrices work on linear light, so that order has to stay.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Visuals;

/// <summary>
/// Perceptual colour distance in OKLab (Ottosson 2020), optionally as seen with a full
/// colour-vision deficiency, simulated with the Machado, Oliveira and Fernandes (2009) matrices in linear RGB.
/// A distance of about 0.02 is just noticeable; 0.1 is clearly different at a glance.
/// </summary>
public static class ColorVision
{
    public enum Vision { Normal, Protanopia, Deuteranopia, Tritanopia }

    /// <summary>
    /// Normal has no entry because OkLab skips the lookup for it. A new kind of vision needs a row
    /// here, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<Vision, Matrix4x4> deficiency = new()
    {
        [Vision.Protanopia] = Rows(0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f),
        [Vision.Deuteranopia] = Rows(0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f),
        [Vision.Tritanopia] = Rows(1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f),
    };

    public static float Distance(Color a, Color b, Vision vision = Vision.Normal) => Vector3.Distance(OkLab(a, vision), OkLab(b, vision));

    public static Vector3 OkLab(Color color, Vision vision = Vision.Normal)
    {
        var rgb = new Vector3(Linear(color.R), Linear(color.G), Linear(color.B));
        // The matrices can leave the 0 to 1 range: pure green under Protanopia gets a red of
        // 1.052583, which is cut to 1.
        if (vision != Vision.Normal) rgb = Vector3.Clamp(Apply(deficiency[vision], rgb), Vector3.Zero, Vector3.One);
        // Each row of weights adds up to about 1, so white gives l = m = s = 1 and ends near (1,
        // 0, 0).
        var l = MathF.Cbrt(0.4122214708f * rgb.X + 0.5363325363f * rgb.Y + 0.0514459929f * rgb.Z);
        var m = MathF.Cbrt(0.2119034982f * rgb.X + 0.6806995451f * rgb.Y + 0.1073969566f * rgb.Z);
        var s = MathF.Cbrt(0.0883024619f * rgb.X + 0.2817188376f * rgb.Y + 0.6299787005f * rgb.Z);
        return new Vector3(
            0.2104542553f * l + 0.7936177850f * m - 0.0040720468f * s,
            1.9779984951f * l - 2.4285922050f * m + 0.4505937099f * s,
            0.0259040371f * l + 0.7827717662f * m - 0.8086757660f * s);
    }

    /// <summary>
    /// Undoes the sRGB curve, straight near black and a power above it: 0.5 becomes about 0.214,
    /// while 0 and 1 stay put.
    /// </summary>
    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static Matrix4x4 Rows(float a, float b, float c, float d, float e, float f, float g, float h, float i) =>
        new(a, b, c, 0f, d, e, f, 0f, g, h, i, 0f, 0f, 0f, 0f, 1f);

    /// <summary>
    /// Multiplies with the vector as a column, matching how Rows lays out the values;
    /// Vector3.Transform takes it as a row and would use the matrix transposed.
    /// </summary>
    private static Vector3 Apply(Matrix4x4 m, Vector3 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z,
        m.M21 * v.X + m.M22 * v.Y + m.M23 * v.Z,
        m.M31 * v.X + m.M32 * v.Y + m.M33 * v.Z);
}
