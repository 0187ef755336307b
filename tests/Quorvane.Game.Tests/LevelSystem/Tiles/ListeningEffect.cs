/*
 * Records the callbacks a tile effect receives as short strings, in the order they arrive, so a
 * test can compare the whole sequence. Setting the clickable field to false makes the effect
 * refuse taps on its tile.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

/// <summary>An effect that writes down what it hears and can forbid taps.</summary>
internal sealed class ListeningEffect : TileEffectBehavior
{
    public bool clickable = true;

    public List<string> Heard { get; } = new();

    /// <summary>
    /// Goes through the normal way of applying an effect, so the tile lists it and passes events
    /// on; the behaviour comes from the template, whatever type the data names.
    /// </summary>
    public static ListeningEffect AddTo(LevelTileBehavior tile) =>
        (ListeningEffect)ApplyEffect(Template, tile, new TileEffectData { type = TileEffectType.Ice })!;

    public override bool IsClickable() => clickable;

    public override void OnTileMovementStarted(PathStatus pathStatus, LevelTileBehavior behavior) => Heard.Add($"started {pathStatus} {behavior.MatrixPosition}");

    public override void OnTileCollected() => Heard.Add("collected");

    /// <summary>
    /// The position is that of the collected tile, which may be the effect's own: that one logs
    /// both collected lines.
    /// </summary>
    public override void OnTileCollectedGlobal(LevelTileBehavior behavior) => Heard.Add($"collected {behavior.MatrixPosition}");

    public override void OnDisabled(LevelTileBehavior behavior) => Heard.Add("disabled");

    public override void OnGameEnded() => Heard.Add("ended");

    public override void OnRevived() => Heard.Add("revived");

    private static GameObject Template(Transform parent)
    {
        var gameObject = new GameObject("Listening effect");
        gameObject.Transform.SetParent(parent, false);
        gameObject.AddComponent<ListeningEffect>();
        return gameObject;
    }
}
