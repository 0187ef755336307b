using Quorvane.Engine;

namespace Quorvane.Testing;

public abstract partial class GameTest
{
    /// <summary>Presses and lets go of <paramref name="key"/> before the next frame, then runs <paramref name="frames"/> frames.</summary>
    public void TapKey(Key key, int frames = 1)
    {
        Host.Pointer.TapKey(key);
        Host.RunFrames(frames);
    }

    /// <summary>
    /// Presses the button whose label or object name is <paramref name="labelOrName"/> with the keys
    /// alone: waits for it to be shown and in reach, Tabs the focus round to it and presses Enter.
    /// Fails when a full round of Tabs never reaches it.
    /// </summary>
    public void PressByKeys(string labelOrName, int frameLimit = 600)
    {
        RunUntil(() => Reachable(labelOrName) != null, frameLimit, $"\"{labelOrName}\" to be shown and in the keys' reach");
        var target = Reachable(labelOrName)!;
        var round = SceneManager.FindObjectsOfType<Button>().Count + 1;
        for (var tab = 0; tab < round && !ReferenceEquals(EventSystem.Current!.Focused, target); tab++) TapKey(Key.Tab);
        if (!ReferenceEquals(EventSystem.Current!.Focused, target))
            throw new GameTestFailure($"Tab never reached \"{labelOrName}\"; the focus is on {EventSystem.Current.Focused?.Name ?? "nothing"}.");
        TapKey(Key.Enter);
    }

    /// <summary>How many button sounds are sounding now; one starts with every press that plays it.</summary>
    public static int ButtonSoundsPlaying()
    {
        var voices = new List<HeadlessVoice>();
        ((HeadlessAudioBackend)Audio.Backend).GetVoices(voices);
        return voices.Count(voice => voice.IsPlaying && ReferenceEquals(voice.Clip, AudioController.AudioClips.buttonSound));
    }

    private static Button? Reachable(string labelOrName)
    {
        var events = EventSystem.Current;
        if (events == null) return null;
        var matches = SceneManager.FindObjectsOfType<Button>().Where(button => Matches(button, labelOrName) && events.IsReachable(button)).ToList();
        return matches.Count == 1 ? matches[0] : null;
    }
}
