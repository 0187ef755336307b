using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The look of a level of one difficulty class: its node on the level map, the label under the
/// map's play button and the in-game level label's icon and colour.
/// </summary>
public sealed class MapLevelData
{
    public LevelType levelType = LevelType.Normal;

    /// <summary>The map node template; the copy carries a <see cref="MapLevelBehavior"/>.</summary>
    public Func<Transform, GameObject>? prefab;

    public string lable = "";

    /// <summary>Shown beside the in-game level label; a type without one has its label centred.</summary>
    public Sprite? icon;

    public float iconScale = 1f;
    public Color iconColor = Color.White;
    public Color textColor = Color.White;

    public LevelType LevelType => levelType;

    public Func<Transform, GameObject>? Prefab => prefab;

    public string Lable => lable;

    public Sprite? Icon => icon;

    public float IconScale => iconScale;

    public Color IconColor => iconColor;

    public Color TextColor => textColor;
}
