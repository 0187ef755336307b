using System.Numerics;

namespace Quorvane.Tests;

/// <summary>How GL sees matrices in raylib's layout: column vectors, first row stored first.</summary>
internal static class ClipSpace
{
    public static Vector4 Apply(in Matrix4x4 m, Vector4 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z + m.M14 * v.W,
        m.M21 * v.X + m.M22 * v.Y + m.M23 * v.Z + m.M24 * v.W,
        m.M31 * v.X + m.M32 * v.Y + m.M33 * v.Z + m.M34 * v.W,
        m.M41 * v.X + m.M42 * v.Y + m.M43 * v.Z + m.M44 * v.W);

    /// <summary>Normalised device coordinates of an engine world point through the camera's raylib matrices.</summary>
    public static Vector3 Ndc(in Matrix4x4 view, in Matrix4x4 projection, Vector3 world)
    {
        var clip = Apply(projection, Apply(view, new Vector4(world, 1f)));
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
