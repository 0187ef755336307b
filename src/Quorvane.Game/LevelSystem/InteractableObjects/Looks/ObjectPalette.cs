/*
 * Holds one material instance per look, built once in static initialisation and handed by the
 * templates to ObjectLook.Part, which assigns it as a renderer's shared material. Editing an
 * instance at run time therefore recolours every part using it, on all copies; to change one
 * object, swap its material reference instead.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>The shared materials of the object looks: warm metals for what acts, cold stone for what blocks.</summary>
internal static class ObjectPalette
{
    public static readonly Material Stone = new("Object Stone", Color.FromHex("#7D7A76"));
    public static readonly Material StoneTop = new("Object Stone Top", Color.FromHex("#9B9893"));
    /// <summary>
    /// Also colours the disc under the hovering key, so a change here alters that shadow.
    /// </summary>
    public static readonly Material Post = new("Object Post", Color.FromHex("#3E4A5C"));
    public static readonly Material PostRing = new("Object Post Ring", Color.FromHex("#E8B43A"));
    public static readonly Material ChevronIdle = new("Object Chevron Idle", Color.FromHex("#C4E2EF"));
    /// <summary>
    /// The arrow cycle swaps this with ChevronIdle on each chevron's renderer, leaving both
    /// materials untouched.
    /// </summary>
    public static readonly Material ChevronActive = new("Object Chevron Active", Color.FromHex("#FFFFFF")) { Emission = Color.FromHex("#7FE3FF") };
    public static readonly Material RotateBase = new("Object Rotate Base", Color.FromHex("#2F7FA8"));
    public static readonly Material Steel = new("Object Steel", Color.FromHex("#C9CED6"));
    public static readonly Material DarkSteel = new("Object Dark Steel", Color.FromHex("#4A4F57"));
    /// <summary>
    /// The bomb's blast also reads this colour as its fade-out end, at zero alpha.
    /// </summary>
    public static readonly Material Warning = new("Object Warning", Color.FromHex("#E5533D"));
    public static readonly Material BombBody = new("Object Bomb", Color.FromHex("#23262B"));
    public static readonly Material Fuse = new("Object Fuse", Color.FromHex("#B08A5A"));
    public static readonly Material Spark = new("Object Spark", Color.FromHex("#FFD25A")) { Emission = Color.FromHex("#FF9A2E") };
    public static readonly Material Gold = new("Object Gold", Color.FromHex("#F2C14E")) { Emission = Color.FromHex("#5A3F00") };
    /// <summary>
    /// Arms, seats and hub share this, so the pale arrows must contrast with it.
    /// </summary>
    public static readonly Material RotatorDisc = new("Object Rotator Disc", Color.FromHex("#5B4B8A"));
    public static readonly Material RotatorSeat = new("Object Rotator Seat", Color.FromHex("#8C7BC4"));
    public static readonly Material RotatorArrow = new("Object Rotator Arrow", Color.FromHex("#FFE27A"));
}
