using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The "Hit" clips of the power-ups. Each ends by calling its animation component's
/// <see cref="PUAnimationBehavior.OnHitAnimationEnded"/>, the moment the power-up changes the board;
/// the drill's also calls <see cref="DrillAnimationBehavior.OnDrillingStarted"/> when the bit meets the platform.
/// </summary>
internal static class PowerUpClips
{
    /// <summary>The hammer lands at the end of its clip; the tile goes at that moment.</summary>
    public const float HAMMER_LENGTH = 0.54f;

    public const float TNT_LENGTH = 1.05f;

    public const float DRILL_LENGTH = 1.1f;

    /// <summary>When the bit meets the platform's top and starts boring.</summary>
    public const float DRILL_CONTACT = 0.3f;

    /// <summary>
    /// Pops in at the grip, winds up behind the tile, then swings down faster and faster; the head lands
    /// flat on the tile's top, recoils a hair and the clip ends.
    /// </summary>
    public static AnimationClip Hammer { get; } = Ended(new AnimationClip(PUAnimationBehavior.HIT_STATE, HAMMER_LENGTH)
        .SetCurve(AnimatedProperty.EulerZ, new AnimationCurve(new Keyframe(0f, -60f), new Keyframe(0.28f, -108f), new Keyframe(0.46f, 0f, 1300f, 0f), new Keyframe(0.5f, -7f), new Keyframe(HAMMER_LENGTH, 0f))), HAMMER_LENGTH, PopIn(0.1f, 0.16f));

    /// <summary>Drops onto the cell and squashes, then flashes white-hot faster and faster and swells before it bursts.</summary>
    public static AnimationClip Tnt { get; } = Ended(new AnimationClip(PUAnimationBehavior.HIT_STATE, TNT_LENGTH)
        .SetCurve(AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.2f, TNTLook.REST_HEIGHT, -9f, 0f)))
        .SetCurve(AnimatedProperty.ScaleY, Keys((0f, 1f), (0.2f, 1f), (0.25f, 0.78f), (0.33f, 1.06f), (0.4f, 1f), (0.85f, 1f), (TNT_LENGTH, 1.3f)))
        .SetCurve(AnimatedProperty.ScaleX, Keys((0f, 1f), (0.2f, 1f), (0.25f, 1.15f), (0.33f, 0.96f), (0.4f, 1f), (0.85f, 1f), (TNT_LENGTH, 1.35f)))
        .SetCurve(AnimatedProperty.ScaleZ, Keys((0f, 1f), (0.2f, 1f), (0.25f, 1.15f), (0.33f, 0.96f), (0.4f, 1f), (0.85f, 1f), (TNT_LENGTH, 1.35f)))
        .SetCurve(TNTAnimationBehavior.FLASH_CHANNEL, Keys((0.35f, 0f), (0.42f, 1f), (0.5f, 0f), (0.6f, 1f), (0.67f, 0f), (0.75f, 1f), (0.8f, 0f), (0.86f, 1f), (0.9f, 0f), (0.94f, 1f), (0.97f, 0.3f), (1f, 1f))), TNT_LENGTH);

    /// <summary>
    /// Comes down over the cell, meets the platform and bores through it spinning faster and faster; the
    /// platform crumbles as the clip ends.
    /// </summary>
    public static AnimationClip Drill { get; } = Ended(new AnimationClip(PUAnimationBehavior.HIT_STATE, DRILL_LENGTH)
        .SetCurve(AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0f, 0.95f), new Keyframe(DRILL_CONTACT, DrillLook.CONTACT_HEIGHT), new Keyframe(1f, DrillLook.THROUGH_HEIGHT), new Keyframe(DRILL_LENGTH, DrillLook.THROUGH_HEIGHT)))
        .SetCurve(DrillAnimationBehavior.SPIN_CHANNEL, new AnimationCurve(new Keyframe(0f, 0f, 0f, 300f), new Keyframe(DRILL_CONTACT, 90f, 300f, 3400f), new Keyframe(1f, 2500f, 3400f, 3400f), new Keyframe(DRILL_LENGTH, 2840f, 3400f, 3400f)))
        .AddEvent(DRILL_CONTACT, static player => Owner<DrillAnimationBehavior>(player)?.OnDrillingStarted()), DRILL_LENGTH, PopIn(0.12f, 0.12f));

    private static AnimationClip Ended(AnimationClip clip, float length, Keyframe[]? popIn = null)
    {
        if (popIn != null)
        {
            clip.SetCurve(AnimatedProperty.ScaleX, new AnimationCurve(popIn));
            clip.SetCurve(AnimatedProperty.ScaleY, new AnimationCurve(popIn));
            clip.SetCurve(AnimatedProperty.ScaleZ, new AnimationCurve(popIn));
        }
        return clip.AddEvent(length, static player => Owner<PUAnimationBehavior>(player)?.OnHitAnimationEnded());
    }

    // Grows from nothing, overshoots a little and settles.
    private static Keyframe[] PopIn(float overshootAt, float settledAt) => [new(0f, 0f), new(overshootAt, 1.08f), new(settledAt, 1f)];

    private static T? Owner<T>(AnimationPlayer player) where T : class => player.GameObject.GetComponentInParent<T>();

    private static AnimationCurve Keys(params (float Time, float Value)[] keys) => new(Array.ConvertAll(keys, static k => new Keyframe(k.Time, k.Value)));
}
