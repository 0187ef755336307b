using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>The demo board's colours: cool platforms on a deep indigo backdrop, saturated tiles that pop against both.</summary>
internal static class DemoPalette
{
    public static Color Background => Color.FromHex("#3B3F7A");

    public static Color Platform => Color.FromHex("#8E9AD8");

    public static Color Arrow => Color.FromHex("#FFFFFF");

    public static Color ArrowGlow => Color.FromHex("#2A2A33");

    /// <summary>One per tile kind.</summary>
    public static Color[] Tiles { get; } =
    [
        Color.FromHex("#FF6B6B"),
        Color.FromHex("#FFB23F"),
        Color.FromHex("#2EC4B6"),
        Color.FromHex("#B06BFF"),
        Color.FromHex("#3FA7FF"),
    ];
}
