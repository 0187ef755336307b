using Quorvane.Engine;

namespace Quorvane;

/// <summary>A coloured tile on the board: its cell, its arrow, its colour and its effects.</summary>
public class LevelTileBehavior : Component
{
    protected Vector2Int matrixPosition;
    protected Direction direction;
    protected DirectionData directionData = DirectionHelper.Get(Direction.Up);
    protected TileColorData? colorData;
    protected List<TileEffectBehavior> effects = new();

    public Vector2Int MatrixPosition => matrixPosition;

    public Direction Direction => direction;

    public DirectionData DirectionData => directionData;

    public TileColorData? ColorData => colorData;

    public IReadOnlyList<TileEffectBehavior> Effects => effects;

    public virtual void Init(Vector2Int matrixPosition, Direction direction)
    {
        this.matrixPosition = matrixPosition;
        this.direction = direction;
        directionData = DirectionHelper.Get(direction);
        effects = new List<TileEffectBehavior>();
    }

    public virtual void SetColor(TileColorData? colorData) => this.colorData = colorData;

    /// <summary>Registers a freshly applied effect; the earlier effects hear about it in list order.</summary>
    public void ApplyEffect(TileEffectBehavior effect)
    {
        var earlier = effects.Count;
        effects.Add(effect);
        effect.SetOrder(earlier);
        effect.OnCreated(this);
        for (var i = 0; i < earlier; i++) effects[i].OnNewEffectAddedToTile(effect);
    }
}
