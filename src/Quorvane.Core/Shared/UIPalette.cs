using Quorvane.Engine;

namespace Quorvane;

/// <summary>The colours of the framework's own screens: dark navy surfaces with gold accents.</summary>
public static class UIPalette
{
    /// <summary>Deep navy behind everything; also the label colour on bright buttons.</summary>
    public static readonly Color Background = Color.FromHex("#11141F");

    /// <summary>Raised navy for panels drawn over the background.</summary>
    public static readonly Color Surface = Color.FromHex("#1B2031");

    /// <summary>Muted navy for empty bar tracks and quiet outlines.</summary>
    public static readonly Color Track = Color.FromHex("#262C40");

    public static readonly Color Accent = Color.FromHex("#F2C14E");
    public static readonly Color Title = Color.FromHex("#F4F5FA");
    public static readonly Color Caption = Color.FromHex("#8D93AD");
    /// <summary>Light grey-blue for body text and figures.</summary>
    public static readonly Color Body = Color.FromHex("#C8CCE0");

    /// <summary>Sky blue of retry buttons, also the first tile colour.</summary>
    public static readonly Color Retry = Color.FromHex("#4EC1F2");

    public static readonly Color Coral = Color.FromHex("#F25F5C");

    /// <summary>Black at 70 %: dims the screen under a blocking pop-up.</summary>
    public static readonly Color Dimmer = new(0f, 0f, 0f, 0.7f);

    /// <summary>Black at 45 %: the soft shadow under a panel.</summary>
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.45f);

    /// <summary>White of the light cards the game's HUDs float over the board.</summary>
    public static readonly Color Card = Color.FromHex("#FFFFFF");

    /// <summary>Dark ink for titles on a light card.</summary>
    public static readonly Color CardInk = Color.FromHex("#1B2140");

    /// <summary>Quiet ink for secondary lines on a light card.</summary>
    public static readonly Color CardMuted = Color.FromHex("#5D6690");
}
