using System.Numerics;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// The backdrop as one opaque layer of vertex colours: spokes out of the glow's centre, one through each screen
/// corner and the rest evenly spaced, each cut into even steps out to the glow's edge and ending on the screen's
/// edge (steps past it fold onto it). The glow changes linearly along every spoke and the gradient linearly down
/// the screen, so interpolating between the vertices reads as the gradient with the glow blended over it, drawn in
/// a single pass without blending; no vertex lies off the screen, where the gradient would have to run past its
/// end colours. The triangles never change; <see cref="Update"/> moves the vertices and recolours them when the
/// screen size or the colour does.
/// </summary>
internal sealed class BackdropMesh
{
    // Every triangle costs the software rasteriser a pass over each screen tile it touches, so the layer has as few
    // as keep it within a byte and a half of the look everywhere: between spokes the glow is read off a chord
    // instead of its circle, and between steps the gradient times the glow is not quite linear.
    private const int EVEN_SPOKES = 16;
    private const int GLOW_STEPS = 2;

    private const int SPOKES = EVEN_SPOKES + 4;
    private const int RINGS = GLOW_STEPS + 1;

    private readonly float[] angles = new float[SPOKES];
    private Color shownFor = Color.Clear;
    private int shownWidth;
    private int shownHeight;

    public static int VertexCount => 1 + SPOKES * RINGS;

    /// <summary>x, y per vertex, in screen pixels (y down).</summary>
    public Vector2[] Positions { get; } = new Vector2[VertexCount];

    public Color[] Colors { get; } = new Color[VertexCount];

    /// <summary>Three per triangle.</summary>
    public ushort[] Indices { get; } = BuildIndices();

    /// <summary>Lays the mesh out for <paramref name="background"/> on a screen of the given size; false when it already was.</summary>
    public bool Update(Color background, int width, int height)
    {
        if (background == shownFor && width == shownWidth && height == shownHeight) return false;
        (shownFor, shownWidth, shownHeight) = (background, width, height);
        var look = BackdropLook.For(background, width, height);
        var centre = look.GlowCentre;
        Positions[0] = centre;
        Colors[0] = look.ColorAt(centre);
        FillAngles(centre, width, height);
        for (var spoke = 0; spoke < SPOKES; spoke++)
        {
            var direction = new Vector2(MathF.Cos(angles[spoke]), MathF.Sin(angles[spoke]));
            var edge = DistanceToEdge(centre, direction, width, height);
            for (var ring = 0; ring < RINGS; ring++)
            {
                var step = ring < GLOW_STEPS ? look.GlowRadius * (ring + 1) / GLOW_STEPS : edge;
                var point = centre + MathF.Min(step, edge) * direction;
                var vertex = VertexAt(ring, spoke);
                Positions[vertex] = point;
                Colors[vertex] = look.ColorAt(point);
            }
        }
        return true;
    }

    // Corners as spokes keep every outer chord on one side of the screen, so together they trace its edge exactly.
    private void FillAngles(Vector2 centre, int width, int height)
    {
        for (var i = 0; i < EVEN_SPOKES; i++) angles[i] = i * MathF.Tau / EVEN_SPOKES;
        angles[EVEN_SPOKES] = AngleTo(new Vector2(width, height) - centre);
        angles[EVEN_SPOKES + 1] = AngleTo(new Vector2(0f, height) - centre);
        angles[EVEN_SPOKES + 2] = AngleTo(-centre);
        angles[EVEN_SPOKES + 3] = AngleTo(new Vector2(width, 0f) - centre);
        Array.Sort(angles);
    }

    private static float AngleTo(Vector2 offset)
    {
        var angle = MathF.Atan2(offset.Y, offset.X);
        return angle < 0f ? angle + MathF.Tau : angle;
    }

    private static float DistanceToEdge(Vector2 centre, Vector2 direction, int width, int height)
    {
        var distance = float.PositiveInfinity;
        if (direction.X > 1e-6f) distance = MathF.Min(distance, (width - centre.X) / direction.X);
        if (direction.X < -1e-6f) distance = MathF.Min(distance, -centre.X / direction.X);
        if (direction.Y > 1e-6f) distance = MathF.Min(distance, (height - centre.Y) / direction.Y);
        if (direction.Y < -1e-6f) distance = MathF.Min(distance, -centre.Y / direction.Y);
        return distance;
    }

    private static int VertexAt(int ring, int spoke) => 1 + ring * SPOKES + spoke % SPOKES;

    private static ushort[] BuildIndices()
    {
        var indices = new List<ushort>(3 * SPOKES * (2 * RINGS - 1));
        for (var spoke = 0; spoke < SPOKES; spoke++)
        {
            Add(indices, 0, VertexAt(0, spoke), VertexAt(0, spoke + 1));
            for (var ring = 1; ring < RINGS; ring++)
            {
                int innerHere = VertexAt(ring - 1, spoke), innerNext = VertexAt(ring - 1, spoke + 1);
                int outerHere = VertexAt(ring, spoke), outerNext = VertexAt(ring, spoke + 1);
                Add(indices, innerHere, innerNext, outerNext);
                Add(indices, innerHere, outerNext, outerHere);
            }
        }
        return indices.ToArray();
    }

    private static void Add(List<ushort> indices, int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }
}
