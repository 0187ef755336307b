namespace Quorvane.Engine;

/// <summary>How a back end should start a voice.</summary>
/// <param name="Volume">Linear gain 0–1, already including mute and distance.</param>
/// <param name="Pitch">Playback rate; 1 is the clip's own speed, 0 holds it still.</param>
/// <param name="Pan">−1 fully left, 0 centre, 1 fully right.</param>
/// <param name="Loop">Wrap at the end instead of stopping.</param>
/// <param name="StartTime">Seconds into the clip to begin at.</param>
public readonly record struct AudioVoiceSettings(float Volume, float Pitch, float Pan, bool Loop, float StartTime);
