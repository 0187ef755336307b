using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The confetti over a won board: bursts spread across its width, thrown up the screen and falling down it
/// over the reward screen, in the level's tile colours (each colour's second turn a lighter tint of it, so
/// a board of one colour still sparkles).
/// </summary>
public static class WinCelebration
{
    public const int BURSTS = 6;

    /// <summary>How far each light burst's colour is taken towards white.</summary>
    public const float TINT = 0.45f;

    // A board whose look has no colours still gets a cheerful burst.
    private static readonly Color fallback = Color.FromHex("#F5C542");

    /// <summary>Plays the confetti over <paramref name="board"/>; without a board or a particle service nothing plays.</summary>
    public static void Play(ParticlesController? particles, LevelRepresentation? board)
    {
        if (particles == null || board == null) return;
        Span<Color> colors = stackalloc Color[BURSTS];
        var count = TileColors(board, colors);
        if (count == 0) colors[count++] = fallback;

        var rotation = Camera.Main?.Transform.Rotation ?? Quaternion.Identity;
        var bounds = board.LevelBounds;
        for (var i = 0; i < BURSTS; i++)
        {
            // Evenly across the width, staggered front and back so the bursts do not stand in a line.
            var across = (i / (float)(BURSTS - 1) - 0.5f) * 2f;
            var depth = i % 2 == 0 ? 0.3f : -0.3f;
            var local = bounds.Center + new Vector3(across * bounds.Extents.X, 0f, depth * bounds.Extents.Z);
            var color = colors[i % count];
            if (i / count % 2 == 1) color = Color.Lerp(color, Color.White, TINT);
            particles.Play(BurstStyle.Confetti, board.LevelTransform.TransformPoint(local), rotation, color);
        }
    }

    /// <summary>The distinct colours of the level's tiles, in the order they first appear, as many as fit.</summary>
    private static int TileColors(LevelRepresentation board, Span<Color> colors)
    {
        var elements = board.LevelData.levelElements;
        var look = board.visualsData;
        if (elements == null || look == null || look.Colors.Length == 0) return 0;
        var count = 0;
        foreach (var element in elements)
        {
            if (count == colors.Length) break;
            if (element == null || element.type != ElementType.Tile) continue;
            var color = look.GetColorData(element.tileColor);
            if (color == null || colors[..count].Contains(color.Color)) continue;
            colors[count++] = color.Color;
        }
        return count;
    }
}
