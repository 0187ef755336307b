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
        var onScreen = SceneManager.FindObjectsOfType<Button>().Where(ShownUI.IsOnScreen).ToList();
        var matches = onScreen.Where(button => ShownUI.LabelOf(button) == labelOrName || button.Name == labelOrName).ToList();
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

    private static string Describe(List<Button> buttons) =>
        buttons.Count == 0
            ? "none"
            : string.Join(", ", buttons.Select(button => $"\"{ShownUI.LabelOf(button)}\" ({button.Name}{(button.IsInteractableInHierarchy ? "" : ", not interactable")})"));
}
