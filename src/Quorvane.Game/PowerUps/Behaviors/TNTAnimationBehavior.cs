using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The TNT that drops onto a cell and flashes faster and faster before it bursts. The clip's "Flash"
/// channel (0 to 1) drives the sticks from their red to white-hot.
/// </summary>
public sealed class TNTAnimationBehavior : PUAnimationBehavior
{
    public const string FLASH_CHANNEL = "Flash";

    /// <summary>The parts that flash.</summary>
    public MeshRenderer[] flashingRenderers = [];
    public Color restColor = Color.White;
    public Color flashColor = Color.White;

    private PUTNTBehavior? behavior;

    /// <summary>The power-up this animation plays for.</summary>
    public PUTNTBehavior? Owner => behavior;

    public void Init(PUTNTBehavior owner)
    {
        behavior = owner;
        InitAnimation();
    }

    public void PlayHitAnimation(Vector3 position, SimpleCallback onCompleted) => StartHit(position, onCompleted);

    /// <summary>How white-hot the sticks are now, from 0 to 1.</summary>
    public float Flash => animator?.GetFloat(FLASH_CHANNEL) ?? 0f;

    // After the player has written this frame's pose and channels.
    protected override void LateUpdate()
    {
        var flash = Flash;
        var color = Color.Lerp(restColor, flashColor, flash);
        var glow = flashColor * flash;
        foreach (var renderer in flashingRenderers)
        {
            var block = renderer.GetOrCreatePropertyBlock();
            block.Color = color;
            block.Emission = glow;
        }
    }
}
