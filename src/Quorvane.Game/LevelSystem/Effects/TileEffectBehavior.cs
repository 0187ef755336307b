using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Base of the modifiers laid on a tile at level start. Every hook does nothing here; the kinds
/// override what they react to. Hooks are in slot order.
/// </summary>
public abstract class TileEffectBehavior : Component
{
    protected LevelTileBehavior? linkedTile;
    protected int orderID;
    protected bool isActive;
    protected TileEffectData? effectData;
    protected TileEffectType type;

    private bool isCovering;
    private Material? coverMaterial;

    public int OrderID => orderID;

    public bool IsActive => isActive;

    public TileEffectData? EffectData => effectData;

    public TileEffectType Type => type;

    public LevelTileBehavior? LinkedTile => linkedTile;

    public void SetOrder(int orderID) => this.orderID = orderID;

    public virtual int EffectSortingOrder => 0;

    public virtual void OnCreated(LevelTileBehavior behavior) { }

    public virtual void OnDisabled(LevelTileBehavior behavior) { }

    public virtual void OnGameStarted() { }

    public virtual void OnGameEnded() { }

    public virtual void OnRevived() { }

    public virtual void OnTileCollected() { }

    public virtual void OnTileCollectedGlobal(LevelTileBehavior behavior) { }

    public virtual bool IsClickable() => true;

    public virtual void OnDestructed(LevelTileBehavior behavior) { }

    public virtual void OnNewEffectAddedToTile(TileEffectBehavior effect) { }

    public virtual void OnTileMovementStarted(PathStatus pathStatus, LevelTileBehavior behavior) { }

    public virtual void OnInteractableObjectUsed(InteractableObjectBehavior interactableObjectBehavior) { }

    /// <summary>
    /// Builds a copy of an effect template under the tile, with its local placement reset, and
    /// registers it with the tile. Returns nothing (after logging) when the template carries no effect.
    /// </summary>
    public static TileEffectBehavior? ApplyEffect(Func<Transform, GameObject> template, LevelTileBehavior behavior, TileEffectData effectData)
    {
        var copy = template(behavior.Transform);
        copy.Transform.SetParent(behavior.Transform, worldPositionStays: false);
        copy.Transform.LocalPosition = default;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        var effect = copy.GetComponent<TileEffectBehavior>();
        if (effect == null)
        {
            Log.Error($"[Level Representation]: Effect template for {effectData.type} has no TileEffectBehavior.");
            GameObject.Destroy(copy);
            return null;
        }
        effect.linkedTile = behavior;
        effect.type = effectData.type;
        effect.effectData = effectData;
        effect.isActive = true;
        behavior.ApplyEffect(effect);
        return effect;
    }

    /// <summary>Switches the effect off for good: hidden, inactive, and its tile told.</summary>
    public void DisableEffect()
    {
        isActive = false;
        GameObject.SetActive(false);
        if (linkedTile != null) OnDisabled(linkedTile);
    }

    /// <summary>Shows or hides the objects of the tile's other active effects; they stay active either way.</summary>
    protected void SetOtherEffectsShown(bool shown)
    {
        if (linkedTile == null) return;
        var effects = linkedTile.Effects;
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            if (effect != this && effect.isActive) effect.GameObject.SetActive(shown);
        }
    }

    /// <summary>
    /// Ends a covering effect once its sound has played: its particle set free to finish on its own,
    /// the effect switched off, and the tile's other active effects shown again.
    /// </summary>
    protected void Uncover(EffectParticle? particle)
    {
        particle?.PlayDetached();
        DisableEffect();
        SetOtherEffectsShown(true);
    }

    /// <summary>Only the rotators report being used; their turn counts like a move for the timed effects.</summary>
    public static bool CountsAsTurn(InteractableObjectBehavior interactableObjectBehavior) =>
        interactableObjectBehavior.Type is InteractableObjectType.RotatorDouble or InteractableObjectType.RotatorTripple;

    /// <summary>Lays a material over the tile and hides its arrow, for effects that keep the arrow a secret.</summary>
    protected void CoverTile(LevelTileBehavior tile, Material? material)
    {
        isCovering = true;
        coverMaterial = material;
        var visuals = tile.GetComponent<TileVisuals>();
        if (visuals == null) return;
        // One override at a time, so the tile's own material is what a later reset brings back.
        visuals.ResetOverridedMaterial();
        if (material != null) visuals.ApplyOverrideMaterial(material);
        visuals.SetArrowState(false);
    }

    /// <summary>
    /// Gives the tile its own material and arrow back, unless another active effect still covers it:
    /// then that effect's cover is laid again and the arrow stays hidden.
    /// </summary>
    protected void UncoverTile(LevelTileBehavior tile)
    {
        isCovering = false;
        var visuals = tile.GetComponent<TileVisuals>();
        if (visuals == null) return;
        visuals.ResetOverridedMaterial();
        var effects = tile.Effects;
        for (var i = 0; i < effects.Count; i++)
        {
            var other = effects[i];
            if (other == this || !other.isActive || !other.isCovering) continue;
            other.CoverTile(tile, other.coverMaterial);
            return;
        }
        visuals.SetArrowState(true);
    }
}
