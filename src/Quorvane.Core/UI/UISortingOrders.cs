namespace Quorvane;

/// <summary>
/// The one table of canvas draw orders: higher draws later (on top) and takes the pointer first.
/// Pages at <see cref="PAGE"/> draw with the scene's UI root in child order; everything else sorts
/// among the root canvases by the order here. docs/SCREENS.md lists the table with the reasons.
/// </summary>
public static class UISortingOrders
{
    /// <summary>Full-screen pages of a scene (head-up display, menus, result screens).</summary>
    public const int PAGE = 0;

    /// <summary>The tutorial canvas: its dimming and what it lifts over the in-game screen, under every pop-up.</summary>
    public const int TUTORIAL = 50;

    /// <summary>Pop-up windows over the pages (settings, confirmations, offers, pause).</summary>
    public const int POPUP = 100;

    /// <summary>The store opened over another page: over the pop-ups that open it (a refill or a power-up short of coins).</summary>
    public const int STORE_OVERLAY = 110;

    /// <summary>
    /// The pop-up showing what was just received: over the pop-ups and the store opened over a page
    /// (110), whose offers display it.
    /// </summary>
    public const int REWARDS_CONFIRMATION = 120;

    /// <summary>Currency icons flying to a balance panel: over the page and the pop-up that sent them.</summary>
    public const int FLOATING_CLOUD = 800;

    /// <summary>The keyboard's focus ring: over the pop-up whose button it marks, under the scene's cover.</summary>
    public const int KEYBOARD_FOCUS = 850;

    /// <summary>The scene-change cover authored with each scene's UI root.</summary>
    public const int SCENE_OVERLAY = 900;

    /// <summary>The transparent cover made for a scene whose UI root has none.</summary>
    public const int TEMP_OVERLAY = 999;

    /// <summary>The loading screen of the start-up scene.</summary>
    public const int LOADING_SCREEN = 1000;

    /// <summary>The toast and the blocking loading panel: over the pages, the covers and the loading screen.</summary>
    public const int SYSTEM_MESSAGE = 1500;

    /// <summary>The lost-connection pop-up: nothing may be pressed behind it.</summary>
    public const int NETWORK_POPUP = 2000;

    /// <summary>The placeholder ad surfaces: an ad covers everything, as a network's own would.</summary>
    public const int ADS_DUMMY = 9999;
}
