using Quorvane.Engine;

namespace Quorvane;

/// <summary>Runs the menu scene: the main menu page and the way into the game scene.</summary>
public class MenuController : Component
{
    /// <summary>The level map's play buttons.</summary>
    public static void OnPlayButtonClicked()
    {
    }
}
