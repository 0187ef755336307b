/*
 * Describes the UI's procedural shapes as a table of ids, pixel sizes, slicing data and functions
 * that give the opacity at a point measured from the shape's centre, with y growing downwards. The
 * outlined shapes built here work out a distance that is negative inside and hand it to Coverage:
 * Min joins two distances, Max keeps their overlap, and Max with a negated distance cuts a hole.
 * Shadow, Glow and Rays compute an opacity directly instead. Find goes through IndexOf, whose
 * result is a position in All, so reordering the table changes the indices callers get.
 */
using System.Numerics;
using static Quorvane.Engine.Raylib.ShapeFields;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// The procedural shapes the UI back end draws, by <see cref="Sprite.ShapeId"/>. Each is rasterised
/// once into a mipmapped texture at start, so every size draws with smooth edges.
/// </summary>
public static class UIShapes
{
    /// <summary>
    /// Lookup compares these ids exactly, so a changed value breaks whatever stores the old text. A
    /// new id also needs an entry in the table below, or Find returns null for it.
    /// </summary>
    public const string PANEL = "panel";
    public const string PILL = "pill";
    public const string CIRCLE = "circle";
    /// <summary>
    /// The absolute value of a distance, less a half-width, turns an outline into a band: radius 52
    /// with half-width 10 covers radii 42 to 62.
    /// </summary>
    public const string RING = "ring";
    public const string SHADOW = "shadow";
    public const string STAR = "star";
    public const string HEART = "heart";
    /// <summary>
    /// A rim from radius 48 to 62 around a disc of radius 40, which leaves a clear groove 8 units
    /// wide between them.
    /// </summary>
    public const string COIN = "coin";
    public const string LOCK = "lock";
    public const string ARROW = "arrow";
    public const string CHECK = "check";
    public const string CROSS = "cross";
    public const string GEAR = "gear";
    public const string PLUS = "plus";
    public const string COIN_PILE = "coin_pile";
    public const string COIN_HEAP = "coin_heap";
    public const string NO_ADS = "no_ads";
    public const string GIFT = "gift";
    public const string PLAY = "play";
    public const string HAMMER = "hammer";
    public const string TNT = "tnt";
    public const string DRILL = "drill";
    public const string HEX = "hex";
    public const string HEX_RING = "hexring";
    public const string FLAME = "flame";
    public const string BAG = "bag";
    /// <summary>
    /// The bar is limited to the radius 50 disc because its round ends reach about 58.9 from the
    /// centre (36 × √2 + 8) and would poke out past the ring's outer radius of 58.
    /// </summary>
    public const string FORBID = "forbid";
    public const string GLOW = "glow";
    public const string RAYS = "rays";
    /// <summary>
    /// Shares its centre line with HEX_RING but has half-width 12 instead of 6, so 6 units show on
    /// either side when the two are stacked. Change the apothem or rounding of both together.
    /// </summary>
    public const string HEX_RING_BOLD = "hexring_bold";
    public const string PILL_RING = "pill_ring";
    /// <summary>
    /// Follows the same line as PILL_RING, with half-width 11 against 5; the two boxes must stay
    /// equal for the halo to be even.
    /// </summary>
    public const string PILL_RING_BOLD = "pill_ring_bold";
    public const string MUSIC = "music";
    public const string MUSIC_OFF = "music_off";
    public const string SOUND = "sound";
    public const string SOUND_OFF = "sound_off";
    public const string VIBRATE = "vibrate";
    public const string VIBRATE_OFF = "vibrate_off";
    public const string SHIELD = "shield";
    public const string DOCUMENT = "document";
    public const string RESTORE = "restore";
    public const string EXIT = "exit";
    public const string HOME = "home";
    public const string INFINITY = "infinity";
    public const string CLOCK = "clock";
    public const string HAND = "hand";
    public const string HAND_CUFF = "hand_cuff";
    public const string HAND_RIM = "hand_rim";
    public const string ROCKET = "rocket";
    public const string CHEST = "chest";
    public const string VIDEO = "video";

    /// <summary>
    /// Points run from -64 to 64 on each axis, so an outline at 62 leaves 2 units of room for its
    /// smoothed edge.
    /// </summary>
    private const int SIZE = 128;
    /// <summary>
    /// Sets both the fade distance in Shadow and the slice border of its table entry, which adds
    /// the corner radius of 24 so that the border holds the whole corner.
    /// </summary>
    private const float SHADOW_BLUR = 40f;

    private static readonly Vector2[] starVertices = StarVertices(5, 62f, 26f);
    /// <summary>
    /// Points right: a shaft 28 units thick runs from x = -54 to 6, where the head widens to 84
    /// before narrowing to its tip at x = 58.
    /// </summary>
    private static readonly Vector2[] arrowVertices =
    {
        new(-54f, -14f), new(6f, -14f), new(6f, -42f), new(58f, 0f), new(6f, 42f), new(6f, 14f), new(-54f, 14f),
    };
    /// <summary>
    /// The upper corners sit close to the lobes' outer sides (at y = -4 the lobes reach x = 53.5,
    /// the corners 55), so the outline runs on without a visible step.
    /// </summary>
    private static readonly Vector2[] heartPoint = { new(-55f, -4f), new(55f, -4f), new(0f, 54f) };
    /// <summary>
    /// The lower corners nearly meet the sides of the base circle, which is 35.1 wide either way at
    /// y = 14; moving one without the other leaves a notch.
    /// </summary>
    private static readonly Vector2[] flameTip = { new(-36f, 14f), new(-4f, -60f), new(36f, 14f) };
    private static readonly Vector2[] flameTongueTip = { new(-15f, 34f), new(2f, -8f), new(15f, 34f) };

    /// <summary>
    /// A slice border has to contain the whole curved part, or stretching distorts it. PANEL's
    /// corners end 62 - 30 = 32 units from the centre, which is 64 - 32 = 32 from the texture's
    /// edge; PILL's caps end 32 from the centre of a 192-wide texture, so its border is 96 - 32 =
    /// 64.
    /// </summary>
    private static readonly ShapeDefinition[] all =
    {
        new(PANEL, SIZE, SIZE, ShapeSlicing.Corners, 32f, p => Coverage(RoundedBox(p, new(62f), 30f))),
        new(PILL, 192, SIZE, ShapeSlicing.Ends, 64f, p => Coverage(RoundedBox(p, new(94f, 62f), 62f))),
        new(CIRCLE, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(Circle(p, 62f))),
        new(RING, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(MathF.Abs(Circle(p, 52f)) - 10f)),
        new(SHADOW, 160, 160, ShapeSlicing.Corners, SHADOW_BLUR + 24f, Shadow),
        new(STAR, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(Polygon(p - new Vector2(0f, 4f), starVertices))),
        new(HEART, SIZE, SIZE, ShapeSlicing.Stretch, 0f, Heart),
        new(COIN, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(MathF.Min(MathF.Abs(Circle(p, 55f)) - 7f, Circle(p, 40f)))),
        new(LOCK, SIZE, SIZE, ShapeSlicing.Stretch, 0f, Lock),
        new(ARROW, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(Polygon(p, arrowVertices))),
        new(CHECK, SIZE, SIZE, ShapeSlicing.Stretch, 0f,
            p => Coverage(MathF.Min(Segment(p, new(-40f, 2f), new(-12f, 30f), 11f), Segment(p, new(-12f, 30f), new(42f, -32f), 11f)))),
        new(CROSS, SIZE, SIZE, ShapeSlicing.Stretch, 0f,
            p => Coverage(MathF.Min(Segment(p, new(-38f), new(38f), 11f), Segment(p, new(-38f, 38f), new(38f, -38f), 11f)))),
        new(GEAR, SIZE, SIZE, ShapeSlicing.Stretch, 0f, Gear),
        new(PLUS, SIZE, SIZE, ShapeSlicing.Stretch, 0f,
            p => Coverage(MathF.Min(RoundedBox(p, new(50f, 12f), 6f), RoundedBox(p, new(12f, 50f), 6f)))),
        new(COIN_PILE, SIZE, SIZE, ShapeSlicing.Stretch, 0f, RewardShapeFields.CoinPile),
        new(COIN_HEAP, SIZE, SIZE, ShapeSlicing.Stretch, 0f, RewardShapeFields.CoinHeap),
        new(NO_ADS, SIZE, SIZE, ShapeSlicing.Stretch, 0f, RewardShapeFields.NoAds),
        new(GIFT, SIZE, SIZE, ShapeSlicing.Stretch, 0f, RewardShapeFields.Gift),
        new(PLAY, SIZE, SIZE, ShapeSlicing.Stretch, 0f, RewardShapeFields.Play),
        new(HAMMER, SIZE, SIZE, ShapeSlicing.Stretch, 0f, PowerUpShapeFields.Hammer),
        new(TNT, SIZE, SIZE, ShapeSlicing.Stretch, 0f, PowerUpShapeFields.Tnt),
        new(DRILL, SIZE, SIZE, ShapeSlicing.Stretch, 0f, PowerUpShapeFields.Drill),
        new(HEX, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(FlatTopHexagon(p, 54f, 8f))),
        new(HEX_RING, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(MathF.Abs(FlatTopHexagon(p, 48f, 6f)) - 6f)),
        new(FLAME, SIZE, SIZE, ShapeSlicing.Stretch, 0f, Flame),
        new(BAG, SIZE, SIZE, ShapeSlicing.Stretch, 0f, Bag),
        new(FORBID, SIZE, SIZE, ShapeSlicing.Stretch, 0f,
            p => Coverage(MathF.Min(MathF.Abs(Circle(p, 50f)) - 8f, MathF.Max(Segment(p, new(-36f, -36f), new(36f, 36f), 8f), Circle(p, 50f))))),
        new(GLOW, SIZE, SIZE, ShapeSlicing.Stretch, 0f, Glow),
        new(RAYS, SIZE, SIZE, ShapeSlicing.Stretch, 0f, Rays),
        // The rings a keyboard cursor is drawn with: a bold dark halo under a thin light stroke on the same line.
        new(HEX_RING_BOLD, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(MathF.Abs(FlatTopHexagon(p, 48f, 6f)) - 12f)),
        new(PILL_RING, 192, SIZE, ShapeSlicing.Ends, 64f, p => Coverage(MathF.Abs(RoundedBox(p, new(84f, 52f), 52f)) - 5f)),
        new(PILL_RING_BOLD, 192, SIZE, ShapeSlicing.Ends, 64f, p => Coverage(MathF.Abs(RoundedBox(p, new(84f, 52f), 52f)) - 11f)),
        new(MUSIC, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(SettingsShapeFields.Music(p))),
        new(MUSIC_OFF, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(SettingsShapeFields.Struck(p, SettingsShapeFields.Music))),
        new(SOUND, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(SettingsShapeFields.Sound(p))),
        new(SOUND_OFF, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(SettingsShapeFields.Struck(p, SettingsShapeFields.Sound))),
        new(VIBRATE, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(SettingsShapeFields.Vibrate(p))),
        new(VIBRATE_OFF, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(SettingsShapeFields.Struck(p, SettingsShapeFields.Vibrate))),
        new(SHIELD, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(SettingsShapeFields.Shield(p))),
        new(DOCUMENT, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(SettingsShapeFields.Document(p))),
        new(RESTORE, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(SettingsShapeFields.Restore(p))),
        new(EXIT, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(SettingsShapeFields.Exit(p))),
        new(HOME, SIZE, SIZE, ShapeSlicing.Stretch, 0f, p => Coverage(SettingsShapeFields.Home(p))),
        new(INFINITY, SIZE, SIZE, ShapeSlicing.Stretch, 0f, LivesShapeFields.Infinity),
        new(CLOCK, SIZE, SIZE, ShapeSlicing.Stretch, 0f, LivesShapeFields.Clock),
        new(HAND, SIZE, SIZE, ShapeSlicing.Stretch, 0f, PointerShapeFields.Hand),
        new(HAND_CUFF, SIZE, SIZE, ShapeSlicing.Stretch, 0f, PointerShapeFields.Cuff),
        new(HAND_RIM, SIZE, SIZE, ShapeSlicing.Stretch, 0f, PointerShapeFields.Rim),
        new(ROCKET, SIZE, SIZE, ShapeSlicing.Stretch, 0f, StoreShapeFields.Rocket),
        new(CHEST, SIZE, SIZE, ShapeSlicing.Stretch, 0f, StoreShapeFields.Chest),
        new(VIDEO, SIZE, SIZE, ShapeSlicing.Stretch, 0f, StoreShapeFields.Video),
    };

    /// <summary>Every shape, in a fixed order.</summary>
    public static IReadOnlyList<ShapeDefinition> All => all;

    /// <summary>The shape called <paramref name="id"/>, or null.</summary>
    public static ShapeDefinition? Find(string? id)
    {
        // An unknown or null id comes back as -1, which must be caught before it is used as an
        // array index.
        var index = IndexOf(id);
        return index < 0 ? null : all[index];
    }

    /// <summary>Position of the shape called <paramref name="id"/> in <see cref="All"/>, or -1.</summary>
    public static int IndexOf(string? id)
    {
        if (id == null) return -1;
        // The comparison is ordinal, so "Panel" does not find "panel". If two entries shared an
        // id, the earlier one would win.
        for (var i = 0; i < all.Length; i++)
            if (string.Equals(all[i].Id, id, StringComparison.Ordinal)) return i;
        return -1;
    }

    // A rounded square whose edge fades out over the blur width, the falloff eased so it reads as soft light.
    private static float Shadow(Vector2 p)
    {
        // 80 is half of the 160-pixel texture, so the box's sides lie one blur width, 40 units,
        // inside its edge.
        var d = RoundedBox(p, new Vector2(80f - SHADOW_BLUR), 24f);
        // The fade starts 10 units inside the box and ends 40 outside, just at the texture's edge.
        // On the box's own side d = 0 gives t = 0.2, and an opacity of about 0.9.
        var t = Math.Clamp((d + SHADOW_BLUR * 0.25f) / (SHADOW_BLUR * 1.25f), 0f, 1f);
        var fade = 1f - t;
        return fade * fade * (3f - 2f * fade);
    }

    private static float Heart(Vector2 p)
    {
        // The centres are 54 apart and the radii add up to 60, so the lobes overlap and leave no
        // gap down the middle.
        var lobes = MathF.Min(Circle(p - new Vector2(-27f, -18f), 30f), Circle(p - new Vector2(27f, -18f), 30f));
        return Coverage(MathF.Min(lobes, Polygon(p, heartPoint)));
    }

    private static float Lock(Vector2 p)
    {
        var body = RoundedBox(p - new Vector2(0f, 20f), new Vector2(46f, 36f), 10f);
        // The outline is a closed loop, but its lower end, down to y = 28, disappears into the
        // body, which starts at y = -16.
        var shackle = MathF.Abs(RoundedBox(p - new Vector2(0f, -16f), new Vector2(28f, 36f), 28f)) - 8f;
        var hole = MathF.Min(Circle(p - new Vector2(0f, 12f), 10f), RoundedBox(p - new Vector2(0f, 26f), new Vector2(4f, 14f), 2f));
        // The hole is cut after the join because the shackle's hidden lower end crosses the
        // keyhole and would otherwise fill part of it.
        return Coverage(MathF.Max(MathF.Min(body, shackle), -hole));
    }

    private static float Gear(Vector2 p)
    {
        // Repeat folds the plane into eight equal sectors, so one tooth placed on the x axis shows
        // up eight times. It spans 34 to 62 from the centre and is rooted 10 units deep in the
        // wheel of radius 44.
        var tooth = RoundedBox(Repeat(p, 8) - new Vector2(48f, 0f), new Vector2(14f, 11f), 3f);
        var wheel = MathF.Min(Circle(p, 44f), tooth);
        return Coverage(MathF.Max(wheel, -Circle(p, 17f)));
    }

    /// <summary>A hexagon with flat top and bottom edges, like the board's cells: <paramref name="apothem"/> from centre to edge, corners rounded by <paramref name="rounding"/>.</summary>
    private static float FlatTopHexagon(Vector2 p, float apothem, float rounding)
    {
        // The cosine (negated), sine and tangent of 30 degrees, which give the fold line and the
        // half-length of an edge.
        var k = new Vector3(-0.8660254f, 0.5f, 0.57735027f);
        // Shrinks the hexagon first because the last line grows it again by the rounding: 54 - 8 =
        // 46, and the flat edge still ends up at 54.
        var r = apothem - rounding;
        var q = Vector2.Abs(p);
        // Mirrors points nearer to a slanted edge onto the top one, so a single edge needs
        // measuring: (50, 0) becomes (-25, 43.3), at the same distance from the centre.
        q -= 2f * MathF.Min(Vector2.Dot(new Vector2(k.X, k.Y), q), 0f) * new Vector2(k.X, k.Y);
        q -= new Vector2(Math.Clamp(q.X, -k.Z * r, k.Z * r), r);
        // The sign of Y makes the inside negative. With apothem 54 and rounding 8, the centre
        // gives -46 - 8 = -54 and the point (0, 54) gives 8 - 8 = 0.
        return q.Length() * MathF.Sign(q.Y) - rounding;
    }

    // A flame: a round base drawn up into a tip, with a tongue of flame cut out of its middle.
    private static float Flame(Vector2 p)
    {
        var outer = MathF.Min(Circle(p - new Vector2(0f, 22f), 36f), Polygon(p, flameTip));
        var tongue = MathF.Min(Circle(p - new Vector2(0f, 36f), 15f), Polygon(p, flameTongueTip));
        // The tongue ends at y = 51 and the base at 58, which leaves 7 units of flame beneath the
        // cut.
        return Coverage(MathF.Max(outer, -tongue));
    }

    // A shopping bag: a rounded body under an arched handle.
    private static float Bag(Vector2 p)
    {
        var body = RoundedBox(p - new Vector2(0f, 16f), new Vector2(46f, 38f), 10f);
        // The second term keeps only the ring's upper half, above y = -18. The body starts at y =
        // -22, so the handle's ends sink 4 units into it.
        var handle = MathF.Max(MathF.Abs(Circle(p - new Vector2(0f, -18f), 24f)) - 7f, p.Y + 18f);
        return Coverage(MathF.Min(body, handle));
    }

    // Soft light falling off from the centre, eased so it has no visible rim.
    private static float Glow(Vector2 p)
    {
        var t = 1f - Math.Clamp(p.Length() / 62f, 0f, 1f);
        // The extra factor t dims the middle distances further: halfway out, the plain ease gives
        // 0.5 and this gives 0.25.
        return t * t * (3f - 2f * t) * t;
    }

    // Twelve soft beams fanning out from the centre and fading before the edge.
    private static float Rays(Vector2 p)
    {
        var folded = Repeat(p, 12);
        // Each beam fades to nothing 0.14 radians from its axis. Axes are about 0.52 apart, so
        // dark gaps remain between beams.
        var beam = Math.Clamp(1f - MathF.Abs(MathF.Atan2(folded.Y, folded.X)) / 0.14f, 0f, 1f);
        // Scaling the point by 0.9 stretches the glow's reach from 62 to about 69 units.
        return beam * Glow(p * 0.9f);
    }
}
