namespace Quorvane.Engine;

/// <summary>What the headless back end knows about one voice; tests read it to see what would be heard.</summary>
public readonly record struct HeadlessVoice(AudioClip Clip, float Volume, float Pitch, float Pan, bool Loop, bool Paused, float Time, bool IsPlaying);
