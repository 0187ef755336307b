namespace Quorvane;

/// <summary>The in-game message box's part in the tutorials.</summary>
public static class MessageBoxTutorialExtensions
{
    /// <summary>Lifts the box onto the tutorial canvas, with no placeholder and no dimming, so the dimming never hides it.</summary>
    public static void ActivateTutorial(this MessageBox messageBox)
    {
        if (messageBox.RectTransform != null) TutorialCanvasController.ActivateTutorialCanvas(messageBox.RectTransform, false, false);
    }
}
