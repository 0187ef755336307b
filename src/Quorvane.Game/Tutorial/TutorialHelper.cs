namespace Quorvane;

/// <summary>
/// The developer switch that skips every tutorial: a menu entry of the authoring tool and the
/// preference it stores. The game itself never skips.
/// </summary>
public static class TutorialHelper
{
    public static string MenuName => "Actions/Skip Tutorial";
    public static string SettingName => "IsTutorialSkipped";

    public static bool IsTutorialSkipped() => false;
}
