using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The drawn parts the effect templates share: sizes against the tile body (radius 0.42, its top
/// about 0.13 above the tile object), the materials, the particle bursts and the synthesized sounds.
/// Materials and clips are built once so every copy of a template shares them.
/// </summary>
internal static class EffectLook
{
    public const float COVER_RADIUS = 0.45f;
    public const float COVER_HEIGHT = 0.32f;
    public const float LABEL_HEIGHT = 0.18f;
    public const float LABEL_FONT_SIZE = 7f;

    public const int RENDER_ORDER_SEE_THROUGH = 10;

    public static Material IceCover { get; } = new("Ice Cover", Color.FromHex("#CFEFFF").WithAlpha(0.45f))
    {
        Emission = Color.FromHex("#274A5C"),
        RenderOrder = RENDER_ORDER_SEE_THROUGH,
    };

    /// <summary>Laid over the frozen tile's own surface: a pale frost in place of its colour.</summary>
    public static Material IceTile { get; } = new("Ice Tile", Color.FromHex("#A9D8F0"));

    /// <summary>Laid over a tile whose arrow is hidden: a neutral slate so its colour gives nothing away.</summary>
    public static Material UnknownTile { get; } = new("Unknown Tile", Color.FromHex("#6E7687"));

    public static Material Padlock { get; } = new("Padlock", Color.FromHex("#EDBE48")) { Emission = Color.FromHex("#4A3300") };

    public static Material Shackle { get; } = new("Shackle", Color.FromHex("#D5DAE1"));

    public static Material ChainLink { get; } = new("Chain Link", Color.FromHex("#A9B2BF"));

    public static AudioClip IceTurnSound { get; } =
        AudioSynth.Tone("ice-turn", new ToneSettings(Waveform.Noise, 5200f, 3400f, 0.08f, 0.35f, new Envelope(0.001f, 0.02f, 0.3f, 0.04f), Seed: 11));

    public static AudioClip IceBreakSound { get; } = AudioSynth.Mix(
        "ice-break",
        new SynthLayer(AudioSynth.Tone("ice-break-crack", new ToneSettings(Waveform.Noise, 6000f, 1800f, 0.3f, 0.6f, new Envelope(0.001f, 0.05f, 0.4f, 0.2f), Seed: 13))),
        new SynthLayer(AudioSynth.Tone("ice-break-ring", ToneSettings.Sweep(Waveform.Triangle, 2600f, 1900f, 0.25f, 0.25f, new Envelope(0.002f, 0.08f, 0.3f, 0.12f))), 0.02f));

    public static AudioClip RevealSound { get; } = SoundPresets.Pop();

    /// <summary>A child object holding a one-shot burst: a spray in every direction falling under gravity.</summary>
    public static EffectParticle Particle(Transform parent, string name, Color color, int burstCount, float speed)
    {
        var gameObject = Child(parent, name, Vector3.Zero);
        var emitter = gameObject.AddComponent<ParticleEmitter>();
        emitter.Capacity = burstCount;
        emitter.Rate = 0f;
        emitter.Lifetime = 0.7f;
        emitter.ConeAngle = 70f;
        emitter.StartSpeedMin = speed * 0.5f;
        emitter.StartSpeedMax = speed;
        emitter.Gravity = new Vector3(0f, -7f, 0f);
        emitter.StartSize = 0.07f;
        emitter.StartColor = color;
        emitter.EndColor = color.WithAlpha(0f);
        var particle = gameObject.AddComponent<EffectParticle>();
        particle.burstCount = burstCount;
        return particle;
    }

    /// <summary>A label lying flat above the tile, read from above with its top towards the top of the screen.</summary>
    public static TextMesh FlatLabel(Transform parent, string name, float height, Color color)
    {
        var gameObject = Child(parent, name, new Vector3(0f, height, 0f));
        gameObject.Transform.LocalRotation = MathX.FromEuler(90f, 0f, 0f);
        var text = gameObject.AddComponent<TextMesh>();
        text.Facing = TextFacing.Flat;
        text.FontSize = LABEL_FONT_SIZE;
        text.Color = color;
        return text;
    }

    public static MeshRenderer Shape(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition)
    {
        var renderer = Child(parent, name, localPosition).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    public static GameObject Child(Transform parent, string name, Vector3 localPosition)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.SetParent(parent, worldPositionStays: false);
        gameObject.Transform.LocalPosition = localPosition;
        return gameObject;
    }
}
