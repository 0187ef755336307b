using Quorvane.Engine;

namespace Quorvane;

/// <summary>Authoring record of one effect kind: the template whose effect component is copied onto tiles.</summary>
public sealed class LevelTileEffectData
{
    public TileEffectType type;
    public Func<Transform, GameObject>? behavior;

    public TileEffectType Type => type;

    public Func<Transform, GameObject>? Behavior => behavior;
}
