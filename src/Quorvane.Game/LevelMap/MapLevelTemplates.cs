using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The map's look per level type, built in code: a hexagon node like the board's cells, outlined
/// while the level is still ahead and filled when it is the one to play; hard levels burn coral
/// with a flame on top. <see cref="CreateMapLevelDatas"/> gives the level database one record per type.
/// </summary>
public static class MapLevelTemplates
{
    public const string NORMAL_LABLE = "Normal level";
    public const string HARD_LABLE = "<color=#FF7B76>Hard level</color>";

    /// <summary>A node's size in reference units; flat-topped, so it is wider than tall like the board's hexes.</summary>
    public static readonly Vector2 NodeSize = new(210f, 210f);

    public static readonly Color NormalColor = Color.FromHex("#2D8CE6");
    public static readonly Color HardColor = Color.FromHex("#E5484D");

    /// <summary>Ink of the in-game level label on its light card.</summary>
    public static readonly Color HardTextColor = Color.FromHex("#D6393F");

    private static readonly Color nodeBase = Color.FromHex("#1B2031").WithAlpha(0.92f);
    private static readonly Color shadowColor = Color.FromHex("#0B0E18").WithAlpha(0.5f);
    private static readonly Color badgeColor = Color.FromHex("#FFC94A");

    /// <summary>One record per level type, each with its node template and labels.</summary>
    public static MapLevelData[] CreateMapLevelDatas() =>
    [
        new MapLevelData { levelType = LevelType.Normal, prefab = NormalNode, lable = NORMAL_LABLE, textColor = UIPalette.CardInk },
        new MapLevelData
        {
            levelType = LevelType.Hard, prefab = HardNode, lable = HARD_LABLE,
            icon = UISprites.Flame, iconScale = 1f, iconColor = HardColor, textColor = HardTextColor,
        },
    ];

    public static GameObject NormalNode(Transform parent) => Node("Normal Level", parent, NormalColor, withFlame: false);

    public static GameObject HardNode(Transform parent) => Node("Hard Level", parent, HardColor, withFlame: true);

    private static GameObject Node(string name, Transform parent, Color color, bool withFlame)
    {
        var root = UI.CreateObject(name, parent);
        root.Rect().SetBoth(Vector2.Zero, NodeSize);
        var glow = UIBuild.Icon("Glow", root.Transform, UISprites.Glow, color.WithAlpha(0.75f), Vector2.Zero, NodeSize * 2.1f);
        UIBuild.Icon("Shadow", root.Transform, UISprites.Hex, shadowColor, new Vector2(0f, -12f), NodeSize);
        UIBuild.Icon("Base", root.Transform, UISprites.Hex, nodeBase, Vector2.Zero, NodeSize);
        var back = UIBuild.Image("Background", root.Transform, color, UISprites.HexRing);
        back.RectTransform.SetBoth(Vector2.Zero, NodeSize);

        var number = UIBuild.Line("Number", root.Transform, "", 84f, Color.White, Vector2.Zero, NodeSize);
        if (withFlame) UIBuild.Icon("Flame", root.Transform, UISprites.Flame, badgeColor, new Vector2(0f, NodeSize.Y * 0.46f), new Vector2(92f, 92f));

        var button = root.AddComponent<Button>();
        button.TargetGraphic = back;
        root.AddComponent(new MapLevelBehavior
        {
            levelNumber = number,
            backImage = back,
            button = button,
            closedBackSprite = UISprites.HexRing,
            currentBackSprite = UISprites.Hex,
            currentHighlight = glow.GameObject,
        });
        return root;
    }
}
