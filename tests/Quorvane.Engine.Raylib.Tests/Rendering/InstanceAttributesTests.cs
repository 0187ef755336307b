/*
 * Checks the per-instance record that the shader's attributes read: where its fields lie in
 * memory, and how From fills them from a RenderInstance. The expected matrix and base colour come
 * from RaylibMatrices and RaylibColors for the same input, so these tests tie the record to those
 * converters.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Quorvane.Engine;
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public class InstanceAttributesTests
{
    [Fact]
    public void TheOffsetsTheAttributesAreBoundAtAreWhereTheFieldsLie()
    {
        Assert.Equal(InstanceAttributes.TRANSFORM_OFFSET, (int)Marshal.OffsetOf<InstanceAttributes>(nameof(InstanceAttributes.Transform)));
        Assert.Equal(InstanceAttributes.COLOR_OFFSET, (int)Marshal.OffsetOf<InstanceAttributes>(nameof(InstanceAttributes.Color)));
        Assert.Equal(InstanceAttributes.EMISSION_OFFSET, (int)Marshal.OffsetOf<InstanceAttributes>(nameof(InstanceAttributes.Emission)));
        // 64 bytes for the matrix and 16 for each of the two Vector4s; padding or another field
        // would change the step from one instance to the next.
        Assert.Equal(96, Marshal.SizeOf<InstanceAttributes>());
    }

    [Fact]
    public void TheMatrixLiesInMemoryAsTheAttributeReadsRaylibsColumns()
    {
        // The rotation makes the matrix asymmetric, so a wrongly transposed copy would not pass.
        var world = Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);

        var stored = InstanceAttributes.From(new RenderInstance(world, Color.White, Color.Clear)).Transform;

        // The attribute's four vec4s are the columns of raylib's matrix, one after another.
        var raylib = RaylibMatrices.ToRaylib(world);
        Assert.Equal(new Vector4(raylib.M11, raylib.M21, raylib.M31, raylib.M41), new Vector4(stored.M11, stored.M12, stored.M13, stored.M14));
        Assert.Equal(new Vector4(raylib.M14, raylib.M24, raylib.M34, raylib.M44), new Vector4(stored.M41, stored.M42, stored.M43, stored.M44));
    }

    [Fact]
    public void ColoursAreTheBytesOver255AndTheEmissionIsPremultipliedByItsAlpha()
    {
        var color = Color.FromHex("#FF804000");
        var glow = new Color(0.5f, 0.25f, 1f, 0.5f);

        var attributes = InstanceAttributes.From(new RenderInstance(Matrix4x4.Identity, color, glow));

        var bytes = RaylibColors.ToRaylib(color);
        Assert.Equal(new Vector4(bytes.R / 255f, bytes.G / 255f, bytes.B / 255f, bytes.A / 255f), attributes.Color);
        // Red, green and blue are multiplied by the alpha of 0.5, so 0.5, 0.25, 1 become 0.25,
        // 0.125, 0.5, and the fourth component is 0.
        Assert.Equal(new Vector4(0.25f, 0.125f, 0.5f, 0f), attributes.Emission);
    }
}
