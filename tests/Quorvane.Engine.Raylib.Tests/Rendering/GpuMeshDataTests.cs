/*
 * Checks the conversion of engine meshes into the flat arrays that are uploaded. GpuMeshData.From
 * keeps the vertices as they are but swaps the last two indices of every triangle, because GL
 * expects the opposite winding. One test proves the outcome on screen by projecting real meshes
 * through the camera matrices with ClipSpace; the others compare array contents and the vertex
 * limit.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public class GpuMeshDataTests
{
    public static TheoryData<string> Meshes => new() { "hex", "arrow", "cube", "cylinder" };

    /// <summary>GL culls clockwise triangles: every face turned to the camera must come out counter-clockwise on screen.</summary>
    [Theory]
    [MemberData(nameof(Meshes))]
    public void FacesTurnedToTheCameraAreCounterClockwiseOnScreen(string kind)
    {
        using var host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        var mesh = kind switch
        {
            "hex" => MeshFactory.HexPrism(bevelRadius: 0.08f, bevelSegments: 3),
            "arrow" => MeshFactory.Arrow(),
            "cube" => MeshFactory.Cube(),
            _ => MeshFactory.Cylinder(segments: 12),
        };
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0.7f, 2.5f, -2f);
        camera.Transform.LookAt(Vector3.Zero);
        var (view, projection) = RaylibMatrices.ForCamera(camera);
        var data = GpuMeshData.From(mesh)!;
        var checkedFront = 0;

        for (var t = 0; t < data.Indices.Length; t += 3)
        {
            var a = Vertex(data, data.Indices[t]);
            var b = Vertex(data, data.Indices[t + 1]);
            var c = Vertex(data, data.Indices[t + 2]);
            // Outward as the engine defines it, from the mesh's own index order.
            var indices = mesh.Indices;
            // The cross product of two edges gives the normal. The mesh's own indices are used,
            // not the converted ones, whose swapped order would turn it inward.
            var outward = Vector3.Normalize(Vector3.Cross(mesh.Positions[indices[t + 1]] - mesh.Positions[indices[t]], mesh.Positions[indices[t + 2]] - mesh.Positions[indices[t]]));
            // Taken from the triangle's centre, which is the same whatever the order of its
            // corners.
            var toEye = Vector3.Normalize(camera.Transform.Position - (a + b + c) / 3f);
            var facing = Vector3.Dot(outward, toEye);
            // Seen nearly edge-on, a triangle has almost no area on screen, and rounding could
            // decide its sign.
            if (MathF.Abs(facing) < 0.05f) continue;
            var pa = ClipSpace.Ndc(view, projection, a);
            var pb = ClipSpace.Ndc(view, projection, b);
            var pc = ClipSpace.Ndc(view, projection, c);
            // Twice the area with y pointing up, positive when counter-clockwise: (0,0), (1,0),
            // (0,1) gives 1.
            var signedArea = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
            // Works both ways: faces turned away must come out clockwise, or they would not be
            // culled.
            Assert.True(facing > 0 == signedArea > 0, $"Triangle {t / 3} of {mesh.Name}: facing {facing}, screen area {signedArea}.");
            if (facing > 0) checkedFront++;
        }
        // Without this the test would pass if the loop had skipped every triangle or met only back
        // faces.
        Assert.True(checkedFront > 0, "The camera saw no face of the mesh.");
    }

    [Fact]
    public void ArraysCarryTheMeshesVerticesAndColours()
    {
        var positions = new[] { new Vector3(1f, 2f, 3f), new Vector3(-4f, 5f, -6f), new Vector3(7f, -8f, 9f) };
        var normals = new[] { Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ };
        var colors = new[] { Color.White, new Color(1f, 0.5f, 0f, 0.25f), Color.Black };
        var mesh = new Mesh("Fixture", positions, normals, [0, 1, 2], colors);

        var data = GpuMeshData.From(mesh)!;

        Assert.Equal([1f, 2f, 3f, -4f, 5f, -6f, 7f, -8f, 9f], data.Positions);
        Assert.Equal([1f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, -1f], data.Normals);
        // Four bytes per vertex in the order red, green, blue, alpha; 0.5 becomes 128 and 0.25
        // becomes 64.
        Assert.Equal(new byte[] { 255, 255, 255, 255, 255, 128, 0, 64, 0, 0, 0, 255 }, data.Colors);
        Assert.Equal(new ushort[] { 0, 2, 1 }, data.Indices);
        // A mesh without vertex colours yields null here, not an array filled with white.
        Assert.Null(GpuMeshData.From(MeshFactory.Cube())!.Colors);
    }

    [Theory]
    [InlineData(GpuMeshData.MAX_VERTICES, true)]
    [InlineData(GpuMeshData.MAX_VERTICES + 1, false)]
    public void OnlyMeshesThatSixteenBitIndicesReachAreConverted(int vertexCount, bool converted)
    {
        var positions = new Vector3[vertexCount];
        for (var i = 0; i < vertexCount; i++) positions[i] = new Vector3(i, i % 7, 0f);
        // The third index names the last vertex, the highest number the 16-bit indices have to
        // hold.
        var mesh = new Mesh("Big", positions, new Vector3[vertexCount], [0, 1, vertexCount - 1]);

        var data = GpuMeshData.From(mesh);

        Assert.Equal(converted, data != null);
        // The swap has moved the last vertex to place 1. It is 65535 with 65,536 vertices, the
        // largest that fits; one vertex more would need 65536, so From returns null.
        if (data != null) Assert.Equal(ushort.MaxValue, data.Indices[1]);
    }

    /// <summary>
    /// Positions take three floats per vertex, so vertex 2 starts at element 6.
    /// </summary>
    private static Vector3 Vertex(GpuMeshData data, int index) => new(data.Positions[index * 3], data.Positions[index * 3 + 1], data.Positions[index * 3 + 2]);
}
