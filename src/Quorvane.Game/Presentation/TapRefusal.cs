using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Tells the player why a tapped tile did not move: the word of the effect that holds it floats up over
/// the tile with a soft knock. Only a scene with floating texts shows it; the refused tap itself is the
/// level's business and stays what it was, no move taken.
/// </summary>
public static class TapRefusal
{
    public const string LOCKED = "Locked";
    public const string FROZEN = "Frozen";
    public const string HIDDEN = "Hidden";

    /// <summary>Height over the tile's centre the word starts from, above the padlock standing on a chained tile.</summary>
    public const float LIFT = 0.6f;

    /// <summary>Knocks closer together than this are heard once: rapid taps do not rattle.</summary>
    public const float SOUND_MIN_DELAY = 0.12f;

    private static EffectSoundHandler? soundHandler;

    /// <summary>A short, low, muted knock: a "no", not an alarm.</summary>
    public static AudioClip Sound { get; } =
        AudioSynth.Tone("tap-refused", ToneSettings.Sweep(Waveform.Sine, 240f, 150f, 0.12f, 0.45f, new Envelope(0.004f, 0.04f, 0.35f, 0.06f)));

    private static EffectSoundHandler SoundHandler => soundHandler ??= new EffectSoundHandler(0.6f, SOUND_MIN_DELAY);

    /// <summary>Forgets the shared sound handler, whose last play belongs to the old host's clock.</summary>
    public static void UnloadStatic() => soundHandler = null;

    /// <summary>Shows why <paramref name="tile"/> refused a tap; nothing when no effect holds it or the scene floats no texts.</summary>
    public static void Show(LevelTileBehavior tile)
    {
        var texts = FloatingTextController.Current;
        var effect = tile.RefusingEffect();
        if (texts == null || effect == null) return;
        var (word, color) = Word(effect.Type);
        texts.Show(word, tile.Transform.Position + new Vector3(0f, LIFT, 0f), color);
        SoundHandler.Play(Sound);
    }

    /// <summary>The word and its colour for an effect that holds a tile, matching the effect's own look.</summary>
    public static (string Word, Color Color) Word(TileEffectType type) => type switch
    {
        TileEffectType.Chain => (LOCKED, Color.FromHex("#F3CD5E")),
        TileEffectType.Ice => (FROZEN, Color.FromHex("#CFEFFF")),
        _ => (HIDDEN, Color.FromHex("#E3E7EE")),
    };
}
