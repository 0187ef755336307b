using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The keys with a meaning of their own: 1, 2 and 3 press the power-up bar's buttons from the left,
/// as a click would (only while a click could reach them), and M mutes music and sound together or,
/// when both are silent, brings both back.
/// </summary>
public sealed class KeyboardShortcuts : Component
{
    private readonly Key[] powerUpKeys = [Key.Digit1, Key.Digit2, Key.Digit3];

    protected override void Update()
    {
        if (Input.IsKeyPressedThisFrame(Key.M)) ToggleMute();
        for (var i = 0; i < powerUpKeys.Length; i++)
            if (Input.IsKeyPressedThisFrame(powerUpKeys[i])) PressPowerUp(i);
    }

    /// <summary>Both silent: both back at full volume; otherwise both silent. The volumes are saved as the settings page's are.</summary>
    public static void ToggleMute()
    {
        var muted = AudioController.GetVolume(AudioType.Music) == 0f && AudioController.GetVolume(AudioType.Sound) == 0f;
        var volume = muted ? 1f : 0f;
        AudioController.SetVolume(AudioType.Music, volume);
        AudioController.SetVolume(AudioType.Sound, volume);
    }

    private static void PressPowerUp(int index)
    {
        if (!UIController.HasPage<UIGame>() || UIController.GetPage<UIGame>()?.powerUpsUIController is not { } bar) return;
        var buttons = bar.UIBehaviors;
        if (index >= buttons.Length || buttons[index].Button is not { } button) return;
        if (EventSystem.Current is { } events && events.IsReachable(button)) button.Click();
    }
}
