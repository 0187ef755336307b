using Quorvane.Engine;
using static Quorvane.GameSounds;

namespace Quorvane;

/// <summary>
/// The power-ups' sounds, in the palette of the game's set and levelled the same way. Each is made on
/// first use and shared by every copy of a power-up.
/// </summary>
public static class PowerUpSounds
{
    private static readonly Lazy<AudioClip> activate = new(CreateActivate);
    private static readonly Lazy<AudioClip> hammerSwing = new(CreateHammerSwing);
    private static readonly Lazy<AudioClip> hammerHit = new(CreateHammerHit);
    private static readonly Lazy<AudioClip> tntBurst = new(CreateTntBurst);
    private static readonly Lazy<AudioClip> drillWhir = new(CreateDrillWhir);
    private static readonly Lazy<AudioClip> drillBreak = new(CreateDrillBreak);

    /// <summary>Any power-up going off: a quick bright rise of a fifth.</summary>
    public static AudioClip Activate => activate.Value;

    /// <summary>The hammer rising and coming down: air rushing past, rising then falling in pitch.</summary>
    public static AudioClip HammerSwing => hammerSwing.Value;

    /// <summary>The hammer meeting the tile: a hard wooden crack over a low knock.</summary>
    public static AudioClip HammerHit => hammerHit.Value;

    /// <summary>The TNT going off: a wide boom that crackles as it dies away.</summary>
    public static AudioClip TntBurst => tntBurst.Value;

    /// <summary>The drill biting in: a motor whine that climbs as it bores, with grit under it.</summary>
    public static AudioClip DrillWhir => drillWhir.Value;

    /// <summary>The platform giving way: a short tumble of stone.</summary>
    public static AudioClip DrillBreak => drillBreak.Value;

    private static AudioClip CreateActivate() => Level("powerUpActivate", 0.6f,
        Layer(Tone(Waveform.Triangle, 784f, 784f, 0.09f, 0.7f, new Envelope(0.003f, 0.03f, 0.5f, 0.04f))),
        Layer(Tone(Waveform.Sine, 1175f, 1175f, 0.2f, 0.7f, new Envelope(0.003f, 0.05f, 0.5f, 0.12f)), 0.06f),
        Layer(Tone(Waveform.Sine, 2350f, 2350f, 0.14f, 0.15f, new Envelope(0.003f, 0.04f, 0.3f, 0.08f)), 0.06f));

    private static AudioClip CreateHammerSwing() => Level("hammerSwing", 0.45f,
        Layer(Noise(700f, 2600f, 0.3f, 0.8f, new Envelope(0.12f, 0.05f, 0.8f, 0.12f), seed: 31)),
        Layer(Noise(2600f, 900f, 0.22f, 0.9f, new Envelope(0.05f, 0.05f, 0.8f, 0.12f), seed: 37), 0.28f));

    private static AudioClip CreateHammerHit() => Level("hammerHit", 0.85f,
        Layer(Tone(Waveform.Sine, 210f, 70f, 0.22f, 1f, new Envelope(0.002f, 0.05f, 0.4f, 0.14f))),
        Layer(Noise(5200f, 1400f, 0.07f, 0.7f, new Envelope(0.001f, 0.01f, 0.3f, 0.05f), seed: 41)),
        Layer(Tone(Waveform.Triangle, 880f, 620f, 0.05f, 0.35f, new Envelope(0.001f, 0.01f, 0.3f, 0.03f))));

    private static AudioClip CreateTntBurst() => Level("tntBurst", 0.9f,
        Layer(Tone(Waveform.Sine, 95f, 32f, 0.6f, 1f, new Envelope(0.003f, 0.12f, 0.6f, 0.4f))),
        Layer(Noise(3200f, 160f, 0.8f, 0.9f, new Envelope(0.002f, 0.15f, 0.5f, 0.5f), seed: 43)),
        Layer(Noise(6000f, 2500f, 0.35f, 0.25f, new Envelope(0.01f, 0.05f, 0.6f, 0.25f), seed: 47), 0.25f));

    private static AudioClip CreateDrillWhir() => Level("drillWhir", 0.5f,
        Layer(Tone(Waveform.Square, 140f, 230f, 0.95f, 0.35f, new Envelope(0.06f, 0.1f, 0.8f, 0.2f))),
        Layer(Tone(Waveform.Triangle, 420f, 690f, 0.95f, 0.4f, new Envelope(0.06f, 0.1f, 0.8f, 0.2f))),
        Layer(Noise(1800f, 2600f, 0.75f, 0.35f, new Envelope(0.05f, 0.1f, 0.7f, 0.2f), seed: 53), 0.2f));

    private static AudioClip CreateDrillBreak() => Level("drillBreak", 0.75f,
        Layer(Noise(1400f, 300f, 0.12f, 0.9f, new Envelope(0.002f, 0.03f, 0.4f, 0.07f), seed: 59)),
        Layer(Noise(1100f, 250f, 0.12f, 0.7f, new Envelope(0.002f, 0.03f, 0.4f, 0.07f), seed: 61), 0.09f),
        Layer(Noise(900f, 200f, 0.16f, 0.55f, new Envelope(0.002f, 0.03f, 0.4f, 0.1f), seed: 67), 0.18f),
        Layer(Tone(Waveform.Sine, 130f, 55f, 0.3f, 0.6f, new Envelope(0.003f, 0.06f, 0.4f, 0.18f))));
}
