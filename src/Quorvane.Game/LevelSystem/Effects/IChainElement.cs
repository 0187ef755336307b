using Quorvane.Engine;

namespace Quorvane;

/// <summary>Anything that collected keys fly to and that opens once enough have arrived.</summary>
public interface IChainElement
{
    /// <summary>Keys still to be sent here; a key already in flight no longer counts.</summary>
    int KeysLeft { get; }

    Transform Transform { get; }

    ChainVisualsBehavior ChainVisualsBehavior { get; }

    /// <summary>A key has started flying here.</summary>
    void OnKeyLinked();

    /// <summary>A key has arrived.</summary>
    void OnKeyReached();
}
