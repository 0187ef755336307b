using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The effect templates, built in code: a frosted cover with a turn counter for ice, a "?" cover for a
/// hidden arrow and a padlock with chains for a locked tile. <see cref="CreateEffects"/> gives the level
/// database one record per kind.
/// </summary>
public static class EffectTemplates
{
    public const string QUESTION_MARK = "?";

    private static readonly Color iceShardColor = Color.FromHex("#E6F7FF");
    private static readonly Color revealColor = Color.FromHex("#FFFFFF");
    // Line height is font size × 0.05: a 6 fits one digit inside the padlock's face.
    private const float PADLOCK_FONT_SIZE = 6f;
    private const float PADLOCK_WIDTH = 0.36f;
    private const float PADLOCK_HEIGHT = 0.12f;
    private const float PADLOCK_DEPTH = 0.32f;

    private static readonly Color labelColor = Color.FromHex("#1B2230");

    /// <summary>Every effect kind a tile can carry, in the order of their records.</summary>
    public static TileEffectType[] Kinds => [TileEffectType.Ice, TileEffectType.Unknown, TileEffectType.Chain];

    /// <summary>One record per effect kind, each with its template and its announcement.</summary>
    public static LevelTileEffectData[] CreateEffects() =>
        Array.ConvertAll(Kinds, type => new LevelTileEffectData { type = type, behavior = Template(type), announcementPopupData = FeatureAnnouncements.Of(type) });

    /// <summary>The template of an effect kind; none for <see cref="TileEffectType.None"/>.</summary>
    public static Func<Transform, GameObject>? Template(TileEffectType type) => type switch
    {
        TileEffectType.Ice => Ice,
        TileEffectType.Unknown => Unknown,
        TileEffectType.Chain => Chain,
        _ => null,
    };

    public static GameObject Ice(Transform parent)
    {
        var root = Root("Ice", parent);
        var ice = root.AddComponent<IceEffectBehavior>();
        EffectLook.Shape(root.Transform, "Cover", MeshFactory.HexPrism(EffectLook.COVER_RADIUS, EffectLook.COVER_HEIGHT, 0.08f), EffectLook.IceCover, Vector3.Zero);
        ice.turnsText = EffectLook.FlatLabel(root.Transform, "Turns", EffectLook.LABEL_HEIGHT, labelColor);
        ice.iceMaterial = EffectLook.IceTile;
        ice.turnSound = EffectLook.IceTurnSound;
        ice.disableSound = EffectLook.IceBreakSound;
        ice.turnParticle = EffectLook.Particle(root.Transform, "Turn Particle", iceShardColor, 8, 1.2f);
        ice.disableParticle = EffectLook.Particle(root.Transform, "Shatter Particle", iceShardColor, 28, 2.6f);
        return root;
    }

    public static GameObject Unknown(Transform parent)
    {
        var root = Root("Unknown", parent);
        var unknown = root.AddComponent<UnknownEffectBehavior>();
        var mark = EffectLook.FlatLabel(root.Transform, "Question Mark", EffectLook.LABEL_HEIGHT, Color.White);
        mark.Text = QUESTION_MARK;
        mark.FontSize = EffectLook.LABEL_FONT_SIZE * 1.4f;
        unknown.material = EffectLook.UnknownTile;
        unknown.disableSound = EffectLook.RevealSound;
        unknown.disableParticle = EffectLook.Particle(root.Transform, "Reveal Particle", revealColor, 16, 1.6f);
        return root;
    }

    public static GameObject Chain(Transform parent)
    {
        var root = Root("Chain", parent);
        var chain = root.AddComponent<ChainEffectBehavior>();
        chain.chainVisualsBehavior = ChainVisuals(root.Transform);
        return root;
    }

    /// <summary>The lock drawn over a chained tile: two crossed chains under a padlock that shows the keys still to come.</summary>
    public static ChainVisualsBehavior ChainVisuals(Transform parent)
    {
        var root = EffectLook.Child(parent, "Chain Visuals", Vector3.Zero);
        var visuals = root.AddComponent<ChainVisualsBehavior>();

        // The chains lie over the arrow, so the tile reads as shut while its way out stays visible.
        var chains = EffectLook.Child(root.Transform, "Chains", new Vector3(0f, 0.18f, 0f));
        ChainRun(chains.Transform, 35f);
        ChainRun(chains.Transform, -35f);
        visuals.chainsObject = chains;

        // The body is wider and deeper than the key count's glyphs so the number sits on gold, not on the arrow.
        var padlock = EffectLook.Child(root.Transform, "Lock", new Vector3(0f, 0.27f, 0f));
        EffectLook.Shape(padlock.Transform, "Body", MeshFactory.Cube(1f), EffectLook.Padlock, Vector3.Zero).Transform.LocalScale = new Vector3(PADLOCK_WIDTH, PADLOCK_HEIGHT, PADLOCK_DEPTH);
        // The shackle pivots on one leg so the opening swing reads as a latch coming free.
        var shackle = EffectLook.Child(padlock.Transform, "Shackle", new Vector3(-0.1f, 0f, PADLOCK_DEPTH / 2f - 0.02f));
        EffectLook.Shape(shackle.Transform, "Bow", MeshFactory.Cylinder(0.035f, 0.2f, 12), EffectLook.Shackle, new Vector3(0.1f, 0f, 0.14f)).Transform.LocalRotation = MathX.FromEuler(0f, 0f, 90f);
        EffectLook.Shape(shackle.Transform, "Leg", MeshFactory.Cylinder(0.035f, 0.14f, 12), EffectLook.Shackle, new Vector3(0f, 0f, 0.06f)).Transform.LocalRotation = MathX.FromEuler(90f, 0f, 0f);
        EffectLook.Shape(shackle.Transform, "Far Leg", MeshFactory.Cylinder(0.035f, 0.14f, 12), EffectLook.Shackle, new Vector3(0.2f, 0f, 0.06f)).Transform.LocalRotation = MathX.FromEuler(90f, 0f, 0f);
        visuals.lockObject = padlock;
        visuals.shackleTransform = shackle.Transform;
        visuals.amountText = EffectLook.FlatLabel(padlock.Transform, "Keys", PADLOCK_HEIGHT / 2f + 0.005f, labelColor);
        visuals.amountText.FontSize = PADLOCK_FONT_SIZE;

        visuals.keyParticle = EffectLook.Particle(padlock.Transform, "Key Particle", EffectLook.Padlock.Color, 10, 1.2f);
        visuals.destroyParticle = EffectLook.Particle(root.Transform, "Break Particle", EffectLook.ChainLink.Color, 30, 2.4f);
        return visuals;
    }

    private static void ChainRun(Transform parent, float angle)
    {
        var run = EffectLook.Child(parent, "Run", Vector3.Zero);
        run.Transform.LocalRotation = MathX.FromEuler(0f, angle, 0f);
        for (var link = -2; link <= 2; link++)
        {
            var shape = EffectLook.Shape(run.Transform, "Link", MeshFactory.Cylinder(0.05f, 0.03f, 10), EffectLook.ChainLink, new Vector3(0f, 0f, link * 0.17f));
            shape.Transform.LocalScale = new Vector3(0.9f, 1f, 1.7f);
        }
    }

    private static GameObject Root(string name, Transform parent)
    {
        var root = new GameObject(name);
        root.Transform.SetParent(parent, worldPositionStays: false);
        return root;
    }
}
