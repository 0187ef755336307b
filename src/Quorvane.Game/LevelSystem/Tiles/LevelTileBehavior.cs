using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A coloured tile on the board: its cell, its arrow, its colour and its effects. It carries out
/// taps (see the trips half of this class) and relays the game's moments to its effects.
/// </summary>
public partial class LevelTileBehavior : Component
{
    private const string MISSING_COMPANIONS = "Visuals or movement components are missing!";

    public float movementDuration = 0.6f;
    public Ease.Type movementEasing = Ease.Type.Linear;
    public float movementReversDuration = 0.3f;
    public Ease.Type movementReversEasing = Ease.Type.Linear;

    protected TileColorData? colorData;
    protected List<TileEffectBehavior> effects = new();
    protected bool isCollected;
    protected bool isMoving;
    protected Routine? movementCoroutine;
    protected Direction direction;
    protected DirectionData directionData = DirectionHelper.Get(Direction.Up);
    protected TileVisuals? visuals;
    protected TileMovement? movement;
    protected Vector2Int matrixPosition;

    /// <summary>Raised once, when the tile is collected.</summary>
    public event SimpleCallback? Collected;

    public TileColorData? ColorData => colorData;

    public IReadOnlyList<TileEffectBehavior> Effects => effects;

    public bool IsCollected => isCollected;

    public bool IsMoving => isMoving;

    public TileVisuals? Visuals => visuals;

    public TileMovement? Movement => movement;

    public Vector2Int MatrixPosition => matrixPosition;

    public Direction Direction => direction;

    public DirectionData DirectionData => directionData;

    public virtual void Init(Vector2Int matrixPosition, Direction direction)
    {
        this.matrixPosition = matrixPosition;
        this.direction = direction;
        directionData = DirectionHelper.Get(direction);
        isCollected = false;
        effects = new List<TileEffectBehavior>();
        PrepareSlide();

        visuals = GetComponent<TileVisuals>();
        movement = GetComponent<TileMovement>();
        if (visuals == null || movement == null)
        {
            // Without both companions the tile still plays by the rules; only its look stays still.
            visuals = null;
            movement = null;
            Log.Error(MISSING_COMPANIONS);
            return;
        }
        visuals.Init(this);
        movement.Init(this);
        visuals.ApplyDirection(directionData, instant: true);
    }

    public virtual void SetColor(TileColorData? colorData)
    {
        this.colorData = colorData;
        if (colorData != null) visuals?.ApplyColor(colorData);
    }

    /// <summary>Registers a freshly applied effect; the earlier effects hear about it in list order.</summary>
    public void ApplyEffect(TileEffectBehavior effect)
    {
        var earlier = effects.Count;
        effects.Add(effect);
        effect.SetOrder(earlier);
        effect.OnCreated(this);
        for (var i = 0; i < earlier; i++) effects[i].OnNewEffectAddedToTile(effect);
    }

    /// <summary>False when an active effect forbids taps.</summary>
    public bool CanBeClicked() => RefusingEffect() == null;

    /// <summary>The first active effect that forbids taps, if any: what a refused tap is told about.</summary>
    public TileEffectBehavior? RefusingEffect()
    {
        foreach (var effect in effects)
            if (effect.IsActive && !effect.IsClickable()) return effect;
        return null;
    }

    public void OverrideDirection(Direction newDirection, bool instant)
    {
        direction = newDirection;
        directionData = DirectionHelper.Get(newDirection);
        visuals?.ApplyDirection(directionData, instant);
    }

    /// <summary>Moves the tile to another cell on paper; the caller keeps the grids in step.</summary>
    public void OverridePosition(Vector2Int position) => matrixPosition = position;

    /// <summary>A tile never lets another through; the movement rule treats tiles as obstacles itself.</summary>
    public bool TileCanGoThrough(LevelTileBehavior levelTileBehavior) => false;

    public bool HasEffect(TileEffectType type) => GetEffect(type) != null;

    public TileEffectBehavior? GetEffect(TileEffectType type)
    {
        foreach (var effect in effects)
            if (effect.IsActive && effect.Type == type) return effect;
        return null;
    }

    public T? GetEffect<T>(TileEffectType type) where T : TileEffectBehavior => GetEffect(type) as T;

    public bool HasActiveEffect()
    {
        foreach (var effect in effects)
            if (effect.IsActive) return true;
        return false;
    }

    /// <summary>Switches every effect off and deletes their objects, inactive ones included.</summary>
    public void DisableEffects()
    {
        if (effects.Count == 0) return;
        // Indexed here and below: an effect's hook may switch the tile's other effects off mid-walk.
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            if (effect.IsActive) effect.OnDisabled(this);
            GameObject.Destroy(effect.GameObject);
        }
        effects.Clear();
    }

    public void OnEffectDisabled(TileEffectBehavior effect) => effect.OnDisabled(this);

    public void OnTileMovementStartedGlobal(PathStatus pathStatus, LevelTileBehavior behavior)
    {
        for (var i = 0; i < effects.Count; i++)
            if (effects[i].IsActive) effects[i].OnTileMovementStarted(pathStatus, behavior);
    }

    /// <summary>Takes the tile off the board as collected; only the first call counts.</summary>
    public void OnTileCollected()
    {
        if (isCollected) return;
        isCollected = true;
        Collected?.Invoke();
        for (var i = 0; i < effects.Count; i++)
            if (effects[i].IsActive) effects[i].OnTileCollected();

        var tiles = LevelController.LevelRepresentation?.Tiles;
        if (tiles == null) return;
        // Indexed so an effect that removes a tile from the list does not break the walk.
        for (var i = 0; i < tiles.Count; i++) tiles[i].OnTileCollectedGlobal(this);
    }

    public void OnDestructed(LevelTileBehavior behavior)
    {
        for (var i = 0; i < effects.Count; i++)
            if (effects[i].IsActive) effects[i].OnDestructed(behavior);
    }

    public void OnInteractableObjectUsed(InteractableObjectBehavior behavior)
    {
        for (var i = 0; i < effects.Count; i++)
            if (effects[i].IsActive) effects[i].OnInteractableObjectUsed(behavior);
    }

    /// <summary>Level-wide moments, sent by the level controller to every effect of the tile.</summary>
    public void OnGameStarted()
    {
        for (var i = 0; i < effects.Count; i++) effects[i].OnGameStarted();
    }

    public void OnGameEnded()
    {
        for (var i = 0; i < effects.Count; i++) effects[i].OnGameEnded();
    }

    public void OnRevived()
    {
        for (var i = 0; i < effects.Count; i++) effects[i].OnRevived();
    }

    private void OnTileCollectedGlobal(LevelTileBehavior collected)
    {
        for (var i = 0; i < effects.Count; i++)
            if (effects[i].IsActive) effects[i].OnTileCollectedGlobal(collected);
    }
}
