using Quorvane.Engine;

namespace Quorvane;

/// <summary>The shared materials of the power-ups: warm wood and bright steel, a loud red for the TNT, a tool yellow for the drill.</summary>
internal static class PowerUpPalette
{
    public static readonly Material Wood = new("Power Up Wood", Color.FromHex("#B9834C"));
    public static readonly Material Grip = new("Power Up Grip", Color.FromHex("#3E4A5C"));
    public static readonly Material Steel = new("Power Up Steel", Color.FromHex("#C3CAD3"));
    public static readonly Material DarkSteel = new("Power Up Dark Steel", Color.FromHex("#5B636C"));
    public static readonly Material Dynamite = new("Power Up Dynamite", TntRed);
    public static readonly Material Band = new("Power Up Band", Color.FromHex("#3A2F2A"));
    public static readonly Material Fuse = new("Power Up Fuse", Color.FromHex("#D8C29A"));
    public static readonly Material Spark = new("Power Up Spark", Color.FromHex("#FFE08A")) { Emission = Color.FromHex("#FF9A2E") };
    public static readonly Material ToolBody = new("Power Up Tool Body", Color.FromHex("#F2B33D"));

    public static Color TntRed => Color.FromHex("#D93A2B");

    /// <summary>The TNT at the height of its flash.</summary>
    public static Color TntHot => Color.FromHex("#FFF3D1");

    /// <summary>Chips and rubble of a drilled platform, a shade lighter than the floor so they show against it.</summary>
    public static Color Rubble => Color.FromHex("#6F8394");
}
