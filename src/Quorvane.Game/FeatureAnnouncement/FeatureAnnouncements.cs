/*
 * Turns a tile effect or an object kind into the record the announcement pop-up shows. The two Of
 * overloads pick the wording and describe a small board through the StageCell helpers; InLine
 * supplies the layout several object kinds share, and Make joins text, texture and board template
 * into one record. The template is only stored here: the pop-up calls it with a parent when the
 * page is shown, and destroys the resulting board when the page changes or closes. Nothing is
 * cached, so every call for a listed kind creates a new record and a new texture.
 */
using static Quorvane.StageCell;

namespace Quorvane;

/// <summary>
/// What the player is told about each effect and object kind the first time a level with it comes
/// next: its name, one line on what it does, and the little board its picture is drawn from. The
/// boards are a centre cell and its six neighbours, laid out as on a level.
/// </summary>
public static class FeatureAnnouncements
{
    /// <summary>Pixel size of an announcement picture: about twice what the pop-up shows, so its edges come out smooth.</summary>
    public const int PICTURE_WIDTH = 1120;
    /// <summary>
    /// The pop-up's frame takes its height from this ratio, so a taller picture also makes a taller
    /// frame: at 800 the frame is about 614 units high, at 900 it would be about 691 and run into
    /// the title above it.
    /// </summary>
    public const int PICTURE_HEIGHT = 800;

    // The centre cell (an odd column) and its neighbours, by direction.
    private const int C_COL = 1, C_ROW = 1;

    /// <summary>
    /// Gives null for an effect without an entry, so callers must check before registering the
    /// result. Rows count upwards, and beside the odd centre column the lower neighbours are in row
    /// 1 and the upper ones in row 2: (2, 1) is down-right of the centre, (2, 2) up-right. The
    /// chain board adds an eighth cell, (2, 0), so that a tile heading up from there meets the key
    /// at (2, 1).
    /// </summary>
    public static FeatureAnnouncementPopupData? Of(TileEffectType type) => type switch
    {
        TileEffectType.Ice => Make("Ice", "Frozen tiles can't be tapped. Each move you make melts one layer of ice.",
            WithTile(C_COL, C_ROW, TileColor.Blue, Direction.Up, new TileEffectData { type = TileEffectType.Ice, iceTurnsAmount = 2 }),
            WithTile(1, 0, TileColor.Orange, Direction.Up), WithTile(2, 1, TileColor.LightGreen, Direction.DownRight),
            WithTile(0, 2, TileColor.Pink, Direction.UpLeft), Platform(1, 2), Platform(2, 2), Platform(0, 1)),
        TileEffectType.Unknown => Make("Hidden Arrow", "Its arrow shows only once your moves run low. Until then the tile can't be tapped.",
            WithTile(C_COL, C_ROW, TileColor.Purple, Direction.Up, new TileEffectData { type = TileEffectType.Unknown }),
            WithTile(0, 1, TileColor.Yellow, Direction.DownLeft), WithTile(2, 2, TileColor.LightTurquoise, Direction.UpRight),
            Platform(1, 2), Platform(2, 1), Platform(1, 0), Platform(0, 2)),
        TileEffectType.Chain => Make("Chain", "A chained tile stays locked until a key flies to it.",
            WithTile(C_COL, C_ROW, TileColor.Red, Direction.Up, new TileEffectData { type = TileEffectType.Chain, keysAmount = 1 }),
            WithObject(2, 1, InteractableObjectType.Key), WithTile(2, 0, TileColor.LightBlue, Direction.Up),
            Platform(2, 2), Platform(1, 2), Platform(1, 0), Platform(0, 1), Platform(0, 2)),
        _ => null,
    };

    /// <summary>
    /// Gives null for an object kind without an entry. Each board leaves room for the move its line
    /// describes. On the arrow cell's board the tile at (1, 0) heads up into the centre, turns
    /// up-right and has the empty platform (2, 2) ahead. The double rotator has its tiles at
    /// opposite ends, (1, 2) and (1, 0); the triple one has them on every second neighbour, (1, 2),
    /// (2, 1) and (0, 1).
    /// </summary>
    public static FeatureAnnouncementPopupData? Of(InteractableObjectType type) => type switch
    {
        InteractableObjectType.Key => Make("Key", "Slide a tile over a key to send the key to a chained tile.",
            WithObject(C_COL, C_ROW, InteractableObjectType.Key), WithTile(1, 0, TileColor.Yellow, Direction.Up),
            WithTile(2, 2, TileColor.DarkTurquoise, Direction.UpRight, new TileEffectData { type = TileEffectType.Chain, keysAmount = 1 }),
            Platform(1, 2), Platform(2, 1), Platform(0, 1), Platform(0, 2)),
        InteractableObjectType.Stopper => InLine("Stopper", "A tile sliding onto a stopper stops right there.", type, TileColor.Blue),
        InteractableObjectType.Wall => InLine("Wall", "Walls block the way: a tile that runs into one slides back.", type, TileColor.Orange),
        InteractableObjectType.Shredder => InLine("Shredder", "A tile that reaches a shredder is cleared from the board.", type, TileColor.Pink),
        InteractableObjectType.Rotate => Make("Arrow Cell", "A tile crossing an arrow cell turns to follow its arrow.",
            WithObject(C_COL, C_ROW, InteractableObjectType.Rotate, Direction.UpRight), WithTile(1, 0, TileColor.LightGreen, Direction.Up),
            Platform(2, 2), Platform(1, 2), Platform(2, 1), Platform(0, 1), Platform(0, 2)),
        InteractableObjectType.Bomb => Make("Bomb", "Slide a tile into a bomb to blow away the tiles around it.",
            WithObject(C_COL, C_ROW, InteractableObjectType.Bomb), WithTile(1, 0, TileColor.Yellow, Direction.Up),
            WithTile(1, 2, TileColor.Purple, Direction.UpLeft), WithTile(2, 1, TileColor.Red, Direction.Down),
            WithTile(0, 1, TileColor.LightTurquoise, Direction.Up), Platform(2, 2), Platform(0, 2)),
        InteractableObjectType.RotatorDouble => Make("Rotator", "Tap a rotator to swap the tiles at its two ends. It costs a move.",
            WithObject(C_COL, C_ROW, InteractableObjectType.RotatorDouble), WithTile(1, 2, TileColor.Pink, Direction.UpRight),
            WithTile(1, 0, TileColor.Yellow, Direction.DownLeft), Platform(2, 2), Platform(2, 1), Platform(0, 1), Platform(0, 2)),
        InteractableObjectType.RotatorTripple => Make("Triple Rotator", "Tap it to move its three tiles one step around it. It costs a move.",
            WithObject(C_COL, C_ROW, InteractableObjectType.RotatorTripple), WithTile(1, 2, TileColor.Orange, Direction.Up),
            WithTile(2, 1, TileColor.LightBlue, Direction.DownRight), WithTile(0, 1, TileColor.Purple, Direction.DownLeft),
            Platform(2, 2), Platform(1, 0), Platform(0, 2)),
        _ => null,
    };

    // A tile below the centre heads up into the object at the centre, with room beyond it.
    private static FeatureAnnouncementPopupData InLine(string title, string description, InteractableObjectType type, TileColor color) =>
        Make(title, description, WithObject(C_COL, C_ROW, type), WithTile(1, 0, color, Direction.Up),
            Platform(1, 2), Platform(2, 2), Platform(2, 1), Platform(0, 1), Platform(0, 2));

    /// <summary>
    /// Expects each cell of the board to be listed once, empty platforms included. The record is
    /// marked to be announced, as RegisterFeature drops any that is not.
    /// </summary>
    private static FeatureAnnouncementPopupData Make(string title, string description, params StageCell[] cells)
    {
        // The same texture backs the sprite and is passed to the stage template, which is how the
        // board's camera output reaches the pop-up's picture; two separate textures would break
        // that link.
        var picture = new Engine.RenderTexture(title, PICTURE_WIDTH, PICTURE_HEIGHT);
        return new FeatureAnnouncementPopupData
        {
            showAnnouncementPopup = true,
            title = title,
            description = description,
            previewSprite = picture.Sprite,
            previewStage = AnnouncementStage.Template(cells, picture),
        };
    }
}
