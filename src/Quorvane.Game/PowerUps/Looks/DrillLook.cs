using System.Numerics;
using Quorvane.Engine;
using static Quorvane.ObjectLook;

namespace Quorvane;

/// <summary>
/// A yellow drill standing on a fluted steel bit. The rig's origin is the bit's tip: it comes down to the
/// platform's top, then bores on until the bit is through the platform. Only the bit turns.
/// </summary>
public static class DrillLook
{
    /// <summary>The rig's height (the tip's) above the platform's centre when the bit meets the top.</summary>
    public const float CONTACT_HEIGHT = BoardLook.PLATFORM_HEIGHT / 2f;

    /// <summary>The tip's height once the bit has come through the platform's underside.</summary>
    public const float THROUGH_HEIGHT = -0.45f;

    public static GameObject Create(Transform parent)
    {
        var drill = PowerUpLooks.Root<PUDrillBehavior>("Drill", parent);
        var (animation, rig) = PowerUpLooks.Animation<DrillAnimationBehavior>("Drill Animation", drill.Transform, new Vector3(0f, CONTACT_HEIGHT, 0f), PowerUpClips.Drill);
        var bitLength = PowerUpMeshes.BIT_LENGTH;
        var cylinder = MeshFactory.Cylinder();
        animation.bit = Part("Bit", rig, PowerUpMeshes.DrillBit, PowerUpPalette.Steel, Vector3.Zero, Vector3.One).Transform;
        Part("Chuck", rig, cylinder, PowerUpPalette.DarkSteel, new Vector3(0f, bitLength + 0.05f, 0f), new Vector3(0.22f, 0.1f, 0.22f));
        Part("Body", rig, cylinder, PowerUpPalette.ToolBody, new Vector3(0f, bitLength + 0.29f, 0f), new Vector3(0.4f, 0.38f, 0.4f));
        Part("Cap", rig, cylinder, PowerUpPalette.DarkSteel, new Vector3(0f, bitLength + 0.5f, 0f), new Vector3(0.3f, 0.05f, 0.3f));
        // A side handle with a grip hanging from it, so the tool reads as a drill and not a can.
        var cube = MeshFactory.Cube();
        Part("Handle", rig, cube, PowerUpPalette.ToolBody, new Vector3(0.3f, bitLength + 0.34f, 0f), new Vector3(0.26f, 0.12f, 0.13f));
        Part("Grip", rig, cube, PowerUpPalette.Grip, new Vector3(0.4f, bitLength + 0.2f, 0f), new Vector3(0.12f, 0.26f, 0.14f));

        // Chips thrown up where the bit bores, on the animation's object so they stay at the platform's top.
        var chips = Burst("Drilling Particles", animation.Transform, PowerUpPalette.Rubble, 2.4f, 0.5f);
        chips.Transform.LocalPosition = new Vector3(0f, CONTACT_HEIGHT + 0.02f, 0f);
        chips.Rate = 70f;
        chips.ConeAngle = 55f;
        chips.StartSize = 0.05f;
        animation.drillingParticleSystem = chips;
        drill.drillAnimationBehavior = animation;

        drill.hitParticle = PowerUpLooks.HitParticle(drill.Transform, PowerUpPalette.Rubble, 3f, 0.6f, 0.12f, 75f);
        drill.hitSound = PowerUpSounds.DrillWhir;
        drill.breakSound = PowerUpSounds.DrillBreak;
        return drill.GameObject;
    }
}
