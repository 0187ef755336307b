namespace Quorvane.Engine;

/// <summary>The basic shapes <see cref="AudioSynth"/> can oscillate.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    /// <summary>Random values held and blended at the tone's frequency: low rates rumble, high rates hiss.</summary>
    Noise,
}
