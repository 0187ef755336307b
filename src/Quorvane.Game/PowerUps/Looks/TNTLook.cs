/*
 * Builds the TNT power-up's object tree and hands its parts to the behaviour that sets it off.
 * Sticks, band, fuse and sparks hang from the rig, so the hit clip drops, squashes and swells them
 * as one. The blast hangs from the root instead, so it still shows once the animation is hidden.
 */
using System.Numerics;
using Quorvane.Engine;
using static Quorvane.ObjectLook;

namespace Quorvane;

/// <summary>Three red sticks bound by a dark band, a lit fuse on the middle one; the blast is wide enough to read over the six cells it clears.</summary>
public static class TNTLook
{
    /// <summary>Height of the platform's top above the platform's centre, where the sticks stand.</summary>
    public const float REST_HEIGHT = BoardLook.PLATFORM_HEIGHT / 2f;

    private const float STICK_HEIGHT = 0.52f;
    private const float STICK_WIDTH = 0.2f;

    public static GameObject Create(Transform parent)
    {
        var tnt = PowerUpLooks.Root<PUTNTBehavior>("TNT", parent);
        var (animation, rig) = PowerUpLooks.Animation<TNTAnimationBehavior>("TNT Animation", tnt.Transform, new Vector3(0f, REST_HEIGHT, 0f), PowerUpClips.Tnt);
        var cylinder = MeshFactory.Cylinder();
        var sticks = new MeshRenderer[3];
        // Offsets of -0.2, 0 and 0.2 set the sticks side by side; raised by half their height,
        // they stand on the rig's origin.
        for (var i = 0; i < sticks.Length; i++)
            sticks[i] = Part("Stick", rig, cylinder, PowerUpPalette.Dynamite, new Vector3((i - 1) * STICK_WIDTH, STICK_HEIGHT / 2f, 0f), new Vector3(STICK_WIDTH, STICK_HEIGHT, STICK_WIDTH));
        Part("Band", rig, MeshFactory.Cube(), PowerUpPalette.Band, new Vector3(0f, STICK_HEIGHT * 0.55f, 0f), new Vector3(STICK_WIDTH * 3.15f, 0.09f, STICK_WIDTH * 1.1f));
        Part("Fuse", rig, cylinder, PowerUpPalette.Fuse, new Vector3(0.03f, STICK_HEIGHT + 0.07f, 0f), new Vector3(0.03f, 0.15f, 0.03f), new Vector3(0f, 0f, -25f));
        // Upper end of the leaning fuse: half its 0.15 length at 25 degrees adds about 0.03 across
        // and 0.07 up from its centre.
        var tip = new Vector3(0.065f, STICK_HEIGHT + 0.14f, 0f);
        Part("Spark", rig, ObjectMeshes.Sphere, PowerUpPalette.Spark, tip, new Vector3(0.07f));
        var fuseSparks = Burst("Fuse Sparks", rig, PowerUpPalette.Spark.Color, 0.8f, 0.3f);
        fuseSparks.Transform.LocalPosition = tip;
        fuseSparks.Rate = 24f;
        fuseSparks.StartSize = 0.04f;
        fuseSparks.Gravity = Vector3.Zero;
        animation.flashingRenderers = sticks;
        animation.restColor = PowerUpPalette.TntRed;
        animation.flashColor = PowerUpPalette.TntHot;
        // Left null, an accepted tap would burst at once, with no drop or flash.
        tnt.animationBehavior = animation;

        var blast = PowerUpLooks.HitParticle(tnt.Transform, Color.FromHex("#FFD36A"), 7.5f, 0.8f, 0.2f, 88f);
        blast.EndColor = PowerUpPalette.TntRed.WithAlpha(0f);
        tnt.hitParticle = blast;
        tnt.hitSound = PowerUpSounds.TntBurst;
        return tnt.GameObject;
    }
}
