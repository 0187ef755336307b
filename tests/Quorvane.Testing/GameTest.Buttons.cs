using Quorvane.Engine;

namespace Quorvane.Testing;

public abstract partial class GameTest
{
    /// <summary>
    /// Clicks the shown, interactable button whose label or object name is <paramref name="labelOrName"/>
    /// by tapping its middle through the real pointer and event system (a button that acts on the
    /// press counts as pressed when the press reaches it). Fails, listing the buttons on
    /// screen, when none or several match, and when something in front of the button takes the tap.
    /// </summary>
    public void Press(string labelOrName)
    {
        var onScreen = ButtonsOnScreen();
        var matches = onScreen.Where(button => Matches(button, labelOrName)).ToList();
        var pressable = matches.Where(button => button.IsInteractableInHierarchy).ToList();
        if (pressable.Count != 1)
        {
            var problem = pressable.Count > 1 ? $"{pressable.Count} shown buttons match" : matches.Count > 0 ? "the matching button is not interactable" : "no shown button matches";
            throw new GameTestFailure($"Cannot press \"{labelOrName}\": {problem}. Buttons on screen: {Describe(onScreen)}.");
        }

        var button = pressable[0];
        var clicked = false;
        void Heard() => clicked = true;
        // Buttons that act on the press (an ad's) are reached as surely as those that act on the click.
        button.OnClick += Heard;
        button.PointerDown += Heard;
        try { Host.Tap(button.GameObject.Rect().ScreenRect.Center); }
        finally
        {
            button.OnClick -= Heard;
            button.PointerDown -= Heard;
        }
        if (!clicked)
            throw new GameTestFailure($"Pressed \"{labelOrName}\", but the tap did not reach it; under the pointer: {EventSystem.Current?.Hovered?.Name ?? "nothing"}.");
    }

    /// <summary>
    /// Runs frames until exactly one shown, interactable button matches <paramref name="labelOrName"/>
    /// (a page still popping in or a video still loading), then presses it as <see cref="Press"/> does.
    /// </summary>
    public void PressWhenShown(string labelOrName, int frameLimit = 600)
    {
        RunUntil(() => ButtonsOnScreen().Count(button => Matches(button, labelOrName) && button.IsInteractableInHierarchy) == 1,
            frameLimit, $"\"{labelOrName}\" to be shown and pressable");
        Press(labelOrName);
    }

    private static List<Button> ButtonsOnScreen() => SceneManager.FindObjectsOfType<Button>().Where(ShownUI.IsOnScreen).ToList();

    private static bool Matches(Button button, string labelOrName) => ShownUI.LabelOf(button) == labelOrName || button.Name == labelOrName;

    private static string Describe(List<Button> buttons) =>
        buttons.Count == 0
            ? "none"
            : string.Join(", ", buttons.Select(button => $"\"{ShownUI.LabelOf(button)}\" ({button.Name}{(button.IsInteractableInHierarchy ? "" : ", not interactable")})"));
}
