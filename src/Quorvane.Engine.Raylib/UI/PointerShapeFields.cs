using System.Numerics;
using static Quorvane.Engine.Raylib.ShapeFields;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// The tutorials' pointing hand, as signed distances in texture pixels (screen y grows down): a
/// gloved hand seen from the back, the index finger pointing straight down, the thumb out to the
/// left, the other fingers curled under the palm, a cuff at the wrist. Its three layers share one
/// outline so they stack into one drawing: the rim behind, the glove, the cuff on top. The
/// fingertip is at (-16, 56) from the texture's centre, where the game pins the hand to its target.
/// </summary>
internal static class PointerShapeFields
{
    private const float RIM_WIDTH = 5f;

    // Everything sits 3 pixels low so the rim clears the texture's top edge as well as its bottom.
    private static readonly Vector2 shift = new(0f, 3f);

    public static float Hand(Vector2 p) => Coverage(Glove(p - shift));

    public static float Cuff(Vector2 p) => Coverage(CuffDistance(p - shift));

    public static float Rim(Vector2 p)
    {
        var q = p - shift;
        return Coverage(MathF.Min(Glove(q), CuffDistance(q)) - RIM_WIDTH);
    }

    private static float Glove(Vector2 p)
    {
        var finger = Segment(p, new Vector2(-16f, -2f), new Vector2(-16f, 42f), 11f);
        var palm = RoundedBox(p - new Vector2(8f, -18f), new Vector2(28f, 24f), 14f);
        var knuckles = MathF.Min(Circle(p - new Vector2(0f, 8f), 10f), MathF.Min(Circle(p - new Vector2(17f, 8f), 10f), Circle(p - new Vector2(32f, 2f), 10f)));
        var thumb = Segment(p, new Vector2(-20f, -26f), new Vector2(-34f, -8f), 9f);
        return MathF.Min(MathF.Min(finger, palm), MathF.Min(knuckles, thumb));
    }

    private static float CuffDistance(Vector2 p) => RoundedBox(p - new Vector2(8f, -50f), new Vector2(30f, 9f), 4f);
}
