using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// What the program draws for each power-up: its icon and the template of its behaviour with the
/// animation, particles and sounds. The settings file authors the numbers and words; this adds the rest.
/// </summary>
public static class PowerUpLooks
{
    /// <summary>Gives a power-up's settings its drawn icon and template; its announcement shows the icon.</summary>
    public static void Dress(PUSettings settings)
    {
        settings.icon = PUSprites.Of(settings.type);
        settings.behaviorPrefab = TemplateOf(settings.type);
        settings.announcementPopupData.previewSprite ??= settings.icon;
    }

    public static Func<Transform, GameObject> TemplateOf(PUType type) => type switch
    {
        PUType.TNT => TNTLook.Create,
        PUType.Drill => DrillLook.Create,
        _ => HammerLook.Create,
    };

    /// <summary>A power-up's root: a named object under the parent carrying its behaviour.</summary>
    internal static T Root<T>(string name, Transform parent) where T : PUBehavior, new()
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.SetParent(parent, worldPositionStays: false);
        return gameObject.AddComponent<T>();
    }

    /// <summary>The burst a power-up's hit throws out, on its root so it outlives the hidden animation.</summary>
    internal static ParticleEmitter HitParticle(Transform root, Color color, float speed, float lifetime, float size, float coneAngle)
    {
        var particle = ObjectLook.Burst("Hit Particle", root, color, speed, lifetime);
        particle.StartSize = size;
        particle.ConeAngle = coneAngle;
        return particle;
    }

    /// <summary>The animation's object under the root, hidden while idle, and the rig inside it that its player moves.</summary>
    internal static (T animation, Transform rig) Animation<T>(string name, Transform root, System.Numerics.Vector3 rigPosition, AnimationClip hit) where T : PUAnimationBehavior, new()
    {
        var animation = ObjectLook.Node(name, root).GameObject.AddComponent<T>();
        var rig = ObjectLook.Node("Rig", animation.Transform, rigPosition);
        rig.GameObject.AddComponent<AnimationPlayer>().AddState(PUAnimationBehavior.HIT_STATE, hit);
        return (animation, rig);
    }
}
