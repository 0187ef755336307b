using System.Numerics;
using Quorvane.Engine;
using Quorvane.Tests.LevelSystem;

namespace Quorvane.Tests.Visuals;

/// <summary>Parts that share a cell with a tile must not sink into it or spill past what carries them.</summary>
public sealed class LookClearanceTests : BoardTest
{
    [Fact]
    public void A_hovering_key_stays_above_the_top_of_a_tile_sliding_over_its_cell()
    {
        OpenBoard(ObjectBoards.Level("k", "w"));
        var tileTop = Top(Tile(0, 0)!.GameObject);
        var key = Object(0, 1)!.GameObject.Transform.Find("Flying Key/Model")!.GameObject;

        // A little over one hover period, so the lowest point of the bob is seen.
        var lowest = float.MaxValue;
        for (var frame = 0; frame < 110; frame++)
        {
            Host.RunFrames(1);
            foreach (var renderer in key.GetComponentsInChildren<MeshRenderer>())
                lowest = MathF.Min(lowest, WorldBounds(renderer).Min.Y);
        }

        Assert.True(lowest > tileTop, $"key bottom {lowest:0.000} is not above the tile top {tileTop:0.000}");
    }

    [Fact]
    public void The_key_count_lies_on_the_padlock_face_and_fits_inside_it()
    {
        var visuals = EffectTemplates.ChainVisuals(new GameObject("Tile").Transform);
        var body = WorldBounds(visuals.LockObject!.Transform.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!);
        var label = visuals.AmountText!;

        Assert.InRange(label.Transform.Position.Y, body.Max.Y, body.Max.Y + 0.02f);
        // One digit is about a line high; on a smaller face it spills onto the arrow below and cannot be read.
        Assert.True(label.LineHeight <= body.Size.Z && label.LineHeight <= body.Size.X, $"line {label.LineHeight:0.00} against a face of {body.Size.X:0.00} x {body.Size.Z:0.00}");
    }

    private static float Top(GameObject root)
    {
        var top = float.MinValue;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
            top = MathF.Max(top, WorldBounds(renderer).Max.Y);
        return top;
    }

    private static Bounds WorldBounds(MeshRenderer renderer)
    {
        var local = renderer.Mesh!.Bounds;
        var matrix = renderer.Transform.LocalToWorldMatrix;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? local.Min.X : local.Max.X, (i & 2) == 0 ? local.Min.Y : local.Max.Y, (i & 4) == 0 ? local.Min.Z : local.Max.Z);
            corners[i] = Vector3.Transform(corner, matrix);
        }
        return Bounds.FromPoints(corners);
    }
}
