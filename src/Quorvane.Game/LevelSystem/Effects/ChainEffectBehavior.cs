using System.Globalization;
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Locks a tile until enough keys have flown to its padlock.</summary>
public sealed class ChainEffectBehavior : TileEffectBehavior, IChainElement
{
    public ChainVisualsBehavior chainVisualsBehavior = null!;

    private int keysAmount;
    private int visualKeysAmount;
    // Made with the chain, so the tap that brings its last key allocates nothing when the lock opens.
    private SimpleCallback? opened;
    private TweenCase? visualsEnd;

    public override int EffectSortingOrder => 2;

    public int KeysLeft => keysAmount;

    /// <summary>Keys still to arrive; keys in flight count until they land.</summary>
    public int VisualKeysAmount => visualKeysAmount;

    public ChainVisualsBehavior ChainVisualsBehavior => chainVisualsBehavior;

    public override void OnCreated(LevelTileBehavior behavior)
    {
        keysAmount = visualKeysAmount = effectData?.keysAmount ?? 0;
        // No key would ever be sent to a chain that needs none, so it would lock the tile for good.
        if (keysAmount <= 0)
        {
            DisableEffect();
            return;
        }
        ShowAmount();
        opened = OnOpened;
        if (chainVisualsBehavior.DestroyParticle?.Emitter is { } emitter) visualsEnd = emitter.PrepareWaitForEnd(DestroyVisuals);
        // The lock reads the same whichever way the tile's arrow points.
        chainVisualsBehavior.Transform.Rotation = Quaternion.Identity;
        ChainManager.RegisterElement(this);
    }

    public override void OnDisabled(LevelTileBehavior behavior) => ChainManager.UnregisterElement(this);

    // A tile taken off the board needs no key, even while it is still being destroyed (a hammer's swing):
    // a key collected meanwhile goes to a chain that still counts.
    public override void OnTileCollected() => ChainManager.UnregisterElement(this);

    public override bool IsClickable() => false;

    public void OnKeyLinked() => keysAmount--;

    public void OnKeyReached()
    {
        visualKeysAmount--;
        ShowAmount();
        chainVisualsBehavior.KeyParticle?.Play();
        if (visualKeysAmount <= 0)
        {
            // The lock plays its opening after the effect is switched off, so it leaves the tile first.
            chainVisualsBehavior.Transform.SetParent(null, worldPositionStays: true);
            chainVisualsBehavior.PlayOpenAnimation(opened ??= OnOpened);
        }
        AudioController.PlaySound(AudioController.AudioClips.unlock);
    }

    private void OnOpened()
    {
        var visuals = chainVisualsBehavior;
        var particle = visuals.DestroyParticle;
        if (particle != null && particle.Emitter != null)
        {
            particle.Play();
            (visualsEnd ??= particle.Emitter.PrepareWaitForEnd(DestroyVisuals)).Restart();
        }
        else
        {
            GameObject.Destroy(visuals.GameObject);
        }
        DisableEffect();
    }

    private void DestroyVisuals() => GameObject.Destroy(chainVisualsBehavior.GameObject);

    private void ShowAmount()
    {
        var text = chainVisualsBehavior.AmountText;
        if (text != null) text.Text = visualKeysAmount.ToString(CultureInfo.InvariantCulture);
    }
}
