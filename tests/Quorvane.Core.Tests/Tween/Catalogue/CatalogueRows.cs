/*
 * Lists tween entry points as rows that tests can run in the same way: Prepare adds the component
 * to a fresh object, Start begins the tween, and Read returns the current value. Start and Read
 * look the component up on the object again, so they work only after Prepare has run on that same
 * object. From and To must agree with the values that Prepare and Start use.
 */
using Quorvane.Engine;
using static Quorvane.Tests.Tween.Catalogue.CatalogueRow;

namespace Quorvane.Tests.Tween.Catalogue;

/// <summary>The value entry points outside the scene node and the UI, each over one second.</summary>
internal static class CatalogueRows
{
    /// <summary>
    /// A property with no member of its own in these rows, so it is set and read by id.
    /// </summary>
    public static readonly int GlowId = ShaderProperty.PropertyToId("Glow");

    private static readonly Color red = new(1f, 0f, 0f);
    /// <summary>
    /// Red, green and blue all differ from the other colour, so a channel left out of the blend
    /// would show.
    /// </summary>
    private static readonly Color blue = new(0f, 0.5f, 1f, 0.5f);

    /// <summary>
    /// Runs lazily and builds new rows on each enumeration. The objects themselves are made later,
    /// when a caller runs Prepare.
    /// </summary>
    public static IEnumerable<CatalogueRow> All()
    {
        yield return new("camera orthographic size",
            o => o.AddComponent<Camera>().OrthographicSize = 2f,
            o => o.GetComponent<Camera>()!.DOSize(6f, 1f),
            o => Of(o.GetComponent<Camera>()!.OrthographicSize), Of(2f), Of(6f));
        yield return new("camera field of view",
            o => o.AddComponent<Camera>().FieldOfView = 60f,
            o => o.GetComponent<Camera>()!.DOFieldOfView(30f, 1f),
            o => Of(o.GetComponent<Camera>()!.FieldOfView), Of(60f), Of(30f));
        yield return new("audio volume",
            o => o.AddComponent<AudioSource>().Volume = 0.2f,
            o => o.GetComponent<AudioSource>()!.DOVolume(0.8f, 1f),
            o => Of(o.GetComponent<AudioSource>()!.Volume), Of(0.2f), Of(0.8f));
        // The added layer is addressed as 1, since index 0 belongs to the layer the player already
        // has.
        yield return new("layer weight by index",
            o => o.AddComponent<AnimationPlayer>().AddLayer("Upper", 0f),
            o => o.GetComponent<AnimationPlayer>()!.DOLayerWeight(1, 1f, 1f),
            o => Of(o.GetComponent<AnimationPlayer>()!.GetLayerWeight(1)), Of(0f), Of(1f));
        // Two layers are added so that the name has to be looked up: "Upper" ends at index 2, and
        // a tween that moved "Legs" instead would leave the value read here at 1.
        yield return new("layer weight by name",
            o =>
            {
                var player = o.AddComponent<AnimationPlayer>();
                player.AddLayer("Legs", 0.5f);
                player.AddLayer("Upper", 1f);
            },
            o => o.GetComponent<AnimationPlayer>()!.DOLayerWeight("Upper", 0.25f, 1f),
            o => Of(o.GetComponent<AnimationPlayer>()!.GetLayerWeight(2)), Of(1f), Of(0.25f));
        // Prepare makes a new material each time, because the tween changes the shared material
        // itself and would otherwise carry its result into another run.
        yield return new("material colour",
            o => o.AddComponent<MeshRenderer>().SharedMaterial = new Material("m", red),
            o => o.GetComponent<MeshRenderer>()!.SharedMaterial!.DOColor(ShaderProperty.ColorId, blue, 1f),
            o => Of(o.GetComponent<MeshRenderer>()!.SharedMaterial!.Color), Of(red), Of(blue));
        // Emission can be null and Read takes its Value, so Prepare has to set it.
        yield return new("material emission",
            o => o.AddComponent<MeshRenderer>().SharedMaterial = new Material("m", red) { Emission = red },
            o => o.GetComponent<MeshRenderer>()!.SharedMaterial!.DOColor(ShaderProperty.EmissionId, blue, 1f),
            o => Of(o.GetComponent<MeshRenderer>()!.SharedMaterial!.Emission!.Value), Of(red), Of(blue));
        // The assignment yields the new material, so SetFloat acts on the one just given to the
        // renderer.
        yield return new("material float",
            o => (o.AddComponent<MeshRenderer>().SharedMaterial = new Material("m", red)).SetFloat(GlowId, 1f),
            o => o.GetComponent<MeshRenderer>()!.SharedMaterial!.DoFloat(GlowId, 3f, 1f),
            o => Of(o.GetComponent<MeshRenderer>()!.SharedMaterial!.GetFloat(GlowId)), Of(1f), Of(3f));
        // Prepare sets no colour here: the start value comes from the block that is passed to the
        // tween.
        yield return new("property block colour",
            o => o.AddComponent<MeshRenderer>(),
            o => o.GetComponent<MeshRenderer>()!.DOPropertyBlockColor(ShaderProperty.ColorId, Block(b => b.Color = red), blue, 1f),
            o => Of(o.GetComponent<MeshRenderer>()!.EffectiveColor), Of(red), Of(blue));
        // Until the renderer has a property block, Read falls back to 4, the same start value that
        // the passed block holds.
        yield return new("property block float",
            o => o.AddComponent<MeshRenderer>(),
            o => o.GetComponent<MeshRenderer>()!.DOPropertyBlockFloat(GlowId, Block(b => b.SetFloat(GlowId, 4f)), 2f, 1f),
            o => Of(o.GetComponent<MeshRenderer>()!.PropertyBlock?.GetFloat(GlowId) ?? 4f), Of(4f), Of(2f));
        yield return new("3-D text colour",
            o => o.AddComponent<TextMesh>().Color = red,
            o => o.GetComponent<TextMesh>()!.DOColor(blue, 1f),
            o => Of(o.GetComponent<TextMesh>()!.Color), Of(red), Of(blue));
        // The target is red with its alpha at 0, so a fade that also changed the other channels
        // would fail.
        yield return new("3-D text fade",
            o => o.AddComponent<TextMesh>().Color = red,
            o => o.GetComponent<TextMesh>()!.DOFade(0f, 1f),
            o => Of(o.GetComponent<TextMesh>()!.Color), Of(red), Of(red.WithAlpha(0f)));
    }

    /// <summary>
    /// Wraps the rows for use as theory data; a row's ToString returns its name, which identifies
    /// the case.
    /// </summary>
    public static TheoryData<CatalogueRow> Table()
    {
        var data = new TheoryData<CatalogueRow>();
        foreach (var row in All()) data.Add(row);
        return data;
    }

    /// <summary>
    /// Lets a row create and fill a block within one expression. Each call returns a new block, so
    /// runs do not share one.
    /// </summary>
    private static MaterialPropertyBlock Block(Action<MaterialPropertyBlock> fill)
    {
        var block = new MaterialPropertyBlock();
        fill(block);
        return block;
    }
}
