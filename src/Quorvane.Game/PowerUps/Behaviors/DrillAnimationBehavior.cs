using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The drill that spins down through a platform, throwing up chips while it bores. The clip's "Spin"
/// channel (degrees) turns the bit alone; the tool above it stays still.
/// </summary>
public sealed class DrillAnimationBehavior : PUAnimationBehavior
{
    public const string SPIN_CHANNEL = "Spin";

    public ParticleEmitter? drillingParticleSystem;

    /// <summary>The part that turns.</summary>
    public Transform? bit;

    private PUDrillBehavior? behavior;

    /// <summary>The power-up this animation plays for.</summary>
    public PUDrillBehavior? Owner => behavior;

    public void Init(PUDrillBehavior owner)
    {
        behavior = owner;
        InitAnimation();
        drillingParticleSystem?.GameObject.SetActive(false);
    }

    public void PlayHitAnimation(Vector3 position, SimpleCallback onCompleted) => StartHit(position, onCompleted);

    /// <summary>The bit has met the platform and starts boring, as the clip calls it.</summary>
    public void OnDrillingStarted()
    {
        var particles = drillingParticleSystem;
        if (particles == null) return;
        particles.Clear();
        particles.GameObject.SetActive(true);
        particles.Play();
    }

    // After the player has written this frame's channels.
    protected override void LateUpdate()
    {
        if (bit != null && animator != null) bit.LocalRotation = MathX.FromEuler(0f, animator.GetFloat(SPIN_CHANNEL), 0f);
    }

    public override void OnHitAnimationEnded()
    {
        drillingParticleSystem?.GameObject.SetActive(false);
        base.OnHitAnimationEnded();
    }
}
