/*
 * Creates each settings icon once, when the class is first initialised, through one private
 * helper, so the gear button, link rows and switches share the same sprite objects.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>The settings page's icons: procedural shapes the UI back end draws, white, for the page to tint.</summary>
public static class SettingsSprites
{
    public static readonly Sprite Gear = Shape("Gear", "gear");
    /// <summary>
    /// Switch icons come in pairs: the rows builder hands both to the toggle, whose Redraw swaps
    /// them with isActive.
    /// </summary>
    public static readonly Sprite Music = Shape("Music", "music");
    public static readonly Sprite MusicOff = Shape("Music Off", "music_off");
    public static readonly Sprite Sound = Shape("Sound", "sound");
    public static readonly Sprite SoundOff = Shape("Sound Off", "sound_off");
    public static readonly Sprite Vibrate = Shape("Vibrate", "vibrate");
    public static readonly Sprite VibrateOff = Shape("Vibrate Off", "vibrate_off");
    public static readonly Sprite Shield = Shape("Shield", "shield");
    public static readonly Sprite Document = Shape("Document", "document");
    public static readonly Sprite Restore = Shape("Restore", "restore");
    public static readonly Sprite Home = Shape("Home", "home");
    public static readonly Sprite Exit = Shape("Exit", "exit");

    /// <summary>
    /// Every icon gets the same square size here; users set their own, such as 84 in a row button
    /// and 110 in a switch.
    /// </summary>
    private static Sprite Shape(string name, string shapeId) => Sprite.Shape(name, shapeId, new Vector2(128f, 128f));
}
