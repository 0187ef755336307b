/*
 * Checks how InstanceGroups gathers a frame's instances into runs of equal colour and emission,
 * each run being a start and a count into one shared list of matrices. Fill comes first, then
 * Groups and Matrices are read; another Fill on the same object replaces the earlier runs. At
 * gives each instance an x translation that serves as its identity, and TranslationsX reads it
 * back.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public class InstanceGroupsTests
{
    private static readonly Color red = Color.FromHex("#FF0000");
    private static readonly Color blue = Color.FromHex("#0000FF");
    private static readonly Color glow = Color.FromHex("#404040");

    [Fact]
    public void InstancesOfEqualColoursShareARunAndKeepTheirOrder()
    {
        var groups = new InstanceGroups();
        // x of each instance is its index, so the runs show which instances they hold and in what order.
        groups.Fill([At(0, red), At(1, blue), At(2, red), At(3, red, glow), At(4, blue), At(5, red)]);

        // Runs stand in the order their colours first appear, and each starts where the one before
        // ends: 0, then 0 + 3, then 3 + 2. Emission is part of the key, so the glowing red gets a
        // run of its own.
        Assert.Equal(
            [new InstanceGroup(red, Color.Clear, 0, 3), new InstanceGroup(blue, Color.Clear, 3, 2), new InstanceGroup(red, glow, 5, 1)],
            groups.Groups.ToArray());
        Assert.Equal([0f, 2f, 5f, 1f, 4f, 3f], TranslationsX(groups, 6));
    }

    [Fact]
    public void MatricesLieInMemoryAsTheInstanceAttributeReadsColumns()
    {
        var groups = new InstanceGroups();
        var world = Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);

        groups.Fill([new RenderInstance(world, red, Color.Clear)]);

        // The attribute's four vec4s are the columns of raylib's matrix, one after another.
        var raylib = RaylibMatrices.ToRaylib(world);
        var stored = groups.Matrices[0];
        Assert.Equal(new Vector4(raylib.M11, raylib.M21, raylib.M31, raylib.M41), new Vector4(stored.M11, stored.M12, stored.M13, stored.M14));
        Assert.Equal(new Vector4(raylib.M14, raylib.M24, raylib.M34, raylib.M44), new Vector4(stored.M41, stored.M42, stored.M43, stored.M44));
    }

    [Fact]
    public void RefillingForgetsTheLastFramesRunsAndGrowsForBigBatches()
    {
        var groups = new InstanceGroups();
        groups.Fill([At(0, red), At(1, blue)]);
        var many = new RenderInstance[300];
        // Blue takes the 100 multiples of 3 from 0 to 297 and red the other 200. Blue now leads
        // because index 0 is blue.
        for (var i = 0; i < many.Length; i++) many[i] = At(i, i % 3 == 0 ? blue : red);

        groups.Fill(many);

        Assert.Equal([new InstanceGroup(blue, Color.Clear, 0, 100), new InstanceGroup(red, Color.Clear, 100, 200)], groups.Groups.ToArray());
        // 299 % 3 is 2, so the last instance is red and lands in the last slot, 100 + 200 - 1.
        Assert.Equal(299f, groups.Matrices[299].M41);

        groups.Fill([]);
        Assert.True(groups.Groups.IsEmpty);
    }

    /// <summary>
    /// An emission left out is default(Color), which the expected runs compare as equal to
    /// Color.Clear.
    /// </summary>
    private static RenderInstance At(int x, Color color, Color emission = default) =>
        new(Matrix4x4.CreateTranslation(x, 0f, 0f), color, emission);

    private static float[] TranslationsX(InstanceGroups groups, int count)
    {
        var xs = new float[count];
        // The translation is the last of the four columns the attribute reads.
        for (var i = 0; i < count; i++) xs[i] = groups.Matrices[i].M41;
        return xs;
    }
}
