using Quorvane.Engine;

namespace Quorvane;

/// <summary>A one-shot burst of particles on the object's emitter, played when an effect changes state.</summary>
public sealed class EffectParticle : Component
{
    public int burstCount = 12;

    private ParticleEmitter? emitter;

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
        particles.WaitForEnd().OnComplete(DestroySelf);
    }

    private void DestroySelf() => GameObject.Destroy(GameObject);
}
