using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The designed tile colours. The arrow carries the meaning; colour only helps, so the hues are
/// spread over lightness as well as hue (OKLab lightness from 0.42 for purple to 0.90 for yellow)
/// to stay apart for players with red–green or blue–yellow colour-vision deficiency.
/// </summary>
public static class TilePalette
{
    // Indexed by TileColor value.
    private static readonly string[] hexColors =
    [
        "#D74136", // Red
        "#F0872F", // Orange
        "#FAE05B", // Yellow
        "#82D455", // LightGreen
        "#3F8545", // DarkGreen
        "#68E5D4", // LightTurquoise
        "#2C939F", // DarkTurquoise
        "#6CADDF", // LightBlue
        "#3051CE", // Blue
        "#66249A", // Purple
        "#D864B0", // Pink
    ];

    public static Color ColorOf(TileColor type) => Color.FromHex(hexColors[(int)type]);

    /// <summary>One record per <see cref="TileColor"/>, each with its own body material; the platforms flash the same colour.</summary>
    public static TileColorData[] CreateColors()
    {
        var colors = new TileColorData[hexColors.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            var type = (TileColor)i;
            var color = ColorOf(type);
            colors[i] = new TileColorData { type = type, color = color, material = new Material($"Tile {type}", color) };
        }
        return colors;
    }
}
