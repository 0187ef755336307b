namespace Quorvane;

/// <summary>Stand-in for the add-lives panel until the lives screens land: no panel exists, so no life is received.</summary>
public static class UIAddLivesPanel
{
    /// <summary>Opens the panel; <paramref name="onPanelClosed"/> hears whether the player got a life (never, here, and at once).</summary>
    public static void Show(SimpleBoolCallback onPanelClosed)
    {
        SeamCalls.Record($"{nameof(UIAddLivesPanel)}.{nameof(Show)}()");
        onPanelClosed(false);
    }
}
