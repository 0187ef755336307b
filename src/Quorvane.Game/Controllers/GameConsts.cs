namespace Quorvane;

/// <summary>Names the scene flow loads scenes by.</summary>
public static class GameConsts
{
    public const string SCENE_GAME = "Game";
    public const string SCENE_MENU = "Menu";
}
