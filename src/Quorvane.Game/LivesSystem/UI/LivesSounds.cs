using Quorvane.Engine;
using static Quorvane.GameSounds;

namespace Quorvane;

/// <summary>The lives' sound, in the palette of the game's set and levelled the same way; made on first use.</summary>
public static class LivesSounds
{
    private const float E5 = 659.25f, G5 = 783.99f, C6 = 1046.5f;

    private static readonly Lazy<AudioClip> lifeReceived = new(CreateLifeReceived);

    /// <summary>A life coming in: a soft double heartbeat, then a warm rising chime over it.</summary>
    public static AudioClip LifeReceived => lifeReceived.Value;

    private static AudioClip CreateLifeReceived()
    {
        var beat = new Envelope(0.004f, 0.05f, 0.3f, 0.08f);
        var chime = new Envelope(0.006f, 0.1f, 0.45f, 0.25f);
        return Level("lifeReceived", 0.7f,
            Layer(Tone(Waveform.Sine, 110f, 70f, 0.14f, 1f, beat)),
            Layer(Tone(Waveform.Sine, 120f, 75f, 0.14f, 0.8f, beat), 0.16f),
            Layer(Tone(Waveform.Triangle, E5, E5, 0.2f, 0.45f, chime), 0.22f),
            Layer(Tone(Waveform.Triangle, G5, G5, 0.2f, 0.45f, chime), 0.3f),
            Layer(Tone(Waveform.Sine, C6, C6, 0.45f, 0.5f, chime), 0.38f));
    }
}
