namespace Quorvane.Engine;

/// <summary>
/// What one camera sees in one frame, ready for a back end: mesh batches in draw order, 3-D texts and
/// particle emitters. Keep one list per camera and refill it every frame with <see cref="RenderQueue.Collect"/>;
/// its batches and arrays are reused, so a steady scene allocates nothing.
/// </summary>
public sealed class RenderList
{
    // Room for what a board scene shows at its busiest (a level's pieces, falling tiles, the win's
    // effects), so the lists do not first grow in the middle of play.
    private const int BATCHES = 64;
    private const int TEXTS = 32;
    private const int EMITTERS = 32;

    internal readonly Dictionary<RenderBatchKey, RenderBatch> byKey = new(BATCHES);
    internal readonly List<RenderBatch> known = new(BATCHES);
    internal readonly List<RenderBatch> spare = new(BATCHES);
    internal readonly List<RenderBatch> batches = new(BATCHES);
    internal readonly List<TextMesh> texts = new(TEXTS);
    internal readonly List<ParticleEmitter> emitters = new(EMITTERS);

    /// <summary>The camera the list was collected for; null when collected without one.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>Non-empty batches, ordered by <see cref="Material.RenderOrder"/> and then by first appearance.</summary>
    public IReadOnlyList<RenderBatch> Batches => batches;

    public IReadOnlyList<TextMesh> Texts => texts;

    public IReadOnlyList<ParticleEmitter> Emitters => emitters;

    /// <summary>Mesh instances over all batches.</summary>
    public int InstanceCount { get; internal set; }
}
