using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>The particles and sounds objects play when they act.</summary>
internal static class ObjectFeedback
{
    /// <summary>Particles one hit throws out.</summary>
    public const int HIT_BURST = 28;

    /// <summary>Bursts a particle effect at a point, tinted when a colour is given.</summary>
    public static void PlayParticle(ParticleEmitter? particle, Vector3 position, Color? tint)
    {
        if (particle == null || particle.IsDestroyed) return;
        if (tint.HasValue)
        {
            particle.StartColor = tint.Value;
            particle.EndColor = tint.Value.WithAlpha(0f);
        }
        particle.Transform.Position = position;
        if (!particle.GameObject.ActiveSelf) particle.GameObject.SetActive(true);
        particle.Burst(HIT_BURST);
    }

    /// <summary>Plays a one-off sound at full volume and normal pitch; absent clips are skipped.</summary>
    public static void PlaySound(AudioClip? clip)
    {
        if (clip != null) AudioController.PlaySound(clip, 1f, 1f);
    }

    /// <summary>Half-way between an object and the tile it acted on.</summary>
    public static Vector3 Between(Component first, Component second) => (first.Transform.Position + second.Transform.Position) * 0.5f;
}
