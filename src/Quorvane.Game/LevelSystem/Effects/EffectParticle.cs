using Quorvane.Engine;

namespace Quorvane;

/// <summary>A one-shot burst of particles on the object's emitter, played when an effect changes state.</summary>
public sealed class EffectParticle : Component
{
    public int burstCount = 12;

    private ParticleEmitter? emitter;
    private TweenCase? ending;

    public ParticleEmitter? Emitter => emitter ??= GetComponent<ParticleEmitter>();

    public void Play() => Emitter?.Burst(burstCount);

    /// <summary>Leaves its parent so it outlives it, bursts, and deletes its object once the last particle is gone.</summary>
    public void PlayDetached()
    {
        Transform.SetParent(null, worldPositionStays: true);
        GameObject.SetActive(true);
        Play();
        var particles = Emitter;
        if (particles == null)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        // Made with the effect, so the burst that ends it allocates nothing in the frame it plays.
        (ending ??= EndingOf(particles)).Restart();
    }

    // A template may add the emitter after this component; then the wait is made when it is first needed.
    protected override void Awake()
    {
        if (Emitter is { } particles) ending = EndingOf(particles);
    }

    private TweenCase EndingOf(ParticleEmitter particles) => particles.PrepareWaitForEnd(DestroySelf);

    private void DestroySelf() => GameObject.Destroy(GameObject);
}
