using Quorvane.Testing;

namespace Quorvane.Tests.PowerUps.Bar;

/// <summary>
/// A game test on the in-game screen's power-up bar: its buttons are pressed by name through the
/// real pointer, as a player presses them, and read by what they show.
/// </summary>
public abstract class BarTest : GameTest
{
    /// <summary>Frames a pop-up may take to show or close, with room to spare.</summary>
    public const int PANEL_FRAMES = 60;

    public static readonly PUType[] AllTypes = [PUType.Hammer, PUType.TNT, PUType.Drill];

    public static PUUIController Bar => PUController.PowerUpsUIController ?? throw new GameTestFailure("The scene has no power-up bar.");

    public static PUUIBehavior Item(PUType type) => Bar.GetPanel(type) ?? throw new GameTestFailure($"The bar has no {type} button.");

    /// <summary>What the button of <paramref name="type"/> reads: its stock, or the level that opens it.</summary>
    public static IReadOnlyList<string> ShownOn(PUType type) => TextsShownOn(Item(type).GameObject);

    public static PUUIPurchasePanel? Panel => UIController.Controller?.Pages.OfType<PUUIPurchasePanel>().FirstOrDefault();

    public bool PanelOpen => PagesOpen.Contains(nameof(PUUIPurchasePanel));

    /// <summary>Presses the button of <paramref name="type"/> once it has popped in.</summary>
    public void PressItem(PUType type) => PressWhenShown(PUUIBehavior.NameOf(type));

    /// <summary>Opens a shipped level for a player past the power-up tutorials and waits for the bar's buttons to pop in.</summary>
    public void OpenBarLevel(int levelNumber)
    {
        FinishTutorials(PowerUpTutorials);
        OpenLevel(levelNumber);
        RunUntil(() => Bar.UIBehaviors.All(item => item.Transform.LocalScale.X >= 1f), PANEL_FRAMES, "the bar's buttons to pop in");
    }

    public void RunUntilPanel(bool open) =>
        RunUntil(() => PanelOpen == open && UIController.IsPausePopupOpened == open, PANEL_FRAMES, open ? "the purchase panel to open" : "the purchase panel to close");
}
