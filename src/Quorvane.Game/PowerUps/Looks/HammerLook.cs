using System.Numerics;
using Quorvane.Engine;
using static Quorvane.ObjectLook;

namespace Quorvane;

/// <summary>
/// The hammer: a wooden handle with a steel head, swinging about its grip in the picture plane, so the
/// tilted camera sees the whole arc. At the end of the swing the head lies flat on the tile's top.
/// </summary>
public static class HammerLook
{
    /// <summary>From the grip to the head's centre.</summary>
    public const float HANDLE_LENGTH = 1.05f;

    public const float HEAD_HEIGHT = 0.5f;

    // The swing is placed 1.1 above the tile's centre; the tile's top is 0.13 above it. The grip stands
    // level with the head's centre at impact, so the head lands flat.
    private static readonly Vector3 grip = new(HANDLE_LENGTH, BoardLook.TILE_PIVOT_Y + BoardLook.TILE_HEIGHT + HEAD_HEIGHT / 2f - PUHammerBehavior.SWING_OFFSET.Y, 0f);

    public static GameObject Create(Transform parent)
    {
        var hammer = PowerUpLooks.Root<PUHammerBehavior>("Hammer", parent);
        var (animation, rig) = PowerUpLooks.Animation<HammerAnimationBehavior>("Hammer Animation", hammer.Transform, grip, PowerUpClips.Hammer);
        var cylinder = MeshFactory.Cylinder();
        var alongHandle = new Vector3(0f, 0f, 90f);
        Part("Handle", rig, cylinder, PowerUpPalette.Wood, new Vector3(-HANDLE_LENGTH / 2f, 0f, 0f), new Vector3(0.1f, HANDLE_LENGTH, 0.1f), alongHandle);
        Part("Grip", rig, cylinder, PowerUpPalette.Grip, new Vector3(-0.1f, 0f, 0f), new Vector3(0.125f, 0.26f, 0.125f), alongHandle);
        Part("Head", rig, MeshFactory.Cube(), PowerUpPalette.Steel, new Vector3(-HANDLE_LENGTH, 0f, 0f), new Vector3(0.32f, HEAD_HEIGHT - 0.08f, 0.38f));
        Part("Face", rig, cylinder, PowerUpPalette.DarkSteel, new Vector3(-HANDLE_LENGTH, -(HEAD_HEIGHT - 0.04f) / 2f, 0f), new Vector3(0.36f, 0.04f, 0.36f));
        Part("Back Face", rig, cylinder, PowerUpPalette.DarkSteel, new Vector3(-HANDLE_LENGTH, (HEAD_HEIGHT - 0.04f) / 2f, 0f), new Vector3(0.36f, 0.04f, 0.36f));
        hammer.hammerAnimation = animation;

        // Shards of the tile, in its colour: fast and wide, so the tile reads as smashed rather than gone.
        hammer.hitParticle = PowerUpLooks.HitParticle(hammer.Transform, Color.White, 4.5f, 0.6f, 0.16f, 80f);
        hammer.hammerMoveSound = PowerUpSounds.HammerSwing;
        hammer.hammerHitSound = PowerUpSounds.HammerHit;
        return hammer.GameObject;
    }
}
