using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The tile model's step animations: a squash, a hop with a stretch and a squash on landing, back at
/// rest by the end. They key the model's local Y and scale only, so the slide of the tile object
/// underneath is left alone. The model's pivot is the body's bottom, so squashes stay on the floor.
/// </summary>
public static class TileStepClips
{
    public const string IDLE_STATE = "Idle";

    /// <summary>Length of a forward step, matched to the tile's default step time.</summary>
    public const float MOVE_LENGTH = 0.6f;

    /// <summary>Length of a return step, matched to the tile's default return step time.</summary>
    public const float MOVE_BACKWARDS_LENGTH = 0.3f;

    // Keys as (share of the clip, value); flat tangents ease into and out of every key.
    private static readonly (float, float)[] moveLift = [(0f, 0f), (0.12f, 0f), (0.45f, 0.12f), (0.78f, 0f), (1f, 0f)];
    private static readonly (float, float)[] moveHeight = [(0f, 1f), (0.12f, 0.86f), (0.32f, 1.1f), (0.55f, 1f), (0.8f, 0.88f), (0.9f, 1.04f), (1f, 1f)];
    private static readonly (float, float)[] moveWidth = [(0f, 1f), (0.12f, 1.07f), (0.32f, 0.95f), (0.55f, 1f), (0.8f, 1.06f), (0.9f, 0.98f), (1f, 1f)];

    // A return step is half as long, so it hops lower and squashes less: a recoil, not a second jump.
    private static readonly (float, float)[] backLift = [(0f, 0f), (0.4f, 0.06f), (0.75f, 0f), (1f, 0f)];
    private static readonly (float, float)[] backHeight = [(0f, 1f), (0.1f, 0.92f), (0.38f, 1.06f), (0.78f, 0.9f), (1f, 1f)];
    private static readonly (float, float)[] backWidth = [(0f, 1f), (0.1f, 1.04f), (0.38f, 0.97f), (0.78f, 1.05f), (1f, 1f)];

    public static AnimationClip Idle { get; } = new(IDLE_STATE, 0f);

    public static AnimationClip Move { get; } = Build(AnimatorTileMovement.MOVE_STATE, MOVE_LENGTH, moveLift, moveHeight, moveWidth);

    public static AnimationClip MoveBackwards { get; } =
        Build(AnimatorTileMovement.MOVE_BACKWARDS_STATE, MOVE_BACKWARDS_LENGTH, backLift, backHeight, backWidth);

    /// <summary>Gives a player the tile's states: it rests in "Idle", and each step returns there when it ends.</summary>
    public static void AddStates(AnimationPlayer player)
    {
        var idle = player.AddState(IDLE_STATE, Idle);
        player.AddState(AnimatorTileMovement.MOVE_STATE, Move).ThenPlay(idle);
        player.AddState(AnimatorTileMovement.MOVE_BACKWARDS_STATE, MoveBackwards).ThenPlay(idle);
    }

    private static AnimationClip Build(string name, float length, (float, float)[] lift, (float, float)[] height, (float, float)[] width)
    {
        var across = Curve(length, width);
        return new AnimationClip(name, length)
            .SetCurve(AnimatedProperty.PositionY, Curve(length, lift))
            .SetCurve(AnimatedProperty.ScaleY, Curve(length, height))
            .SetCurve(AnimatedProperty.ScaleX, across)
            .SetCurve(AnimatedProperty.ScaleZ, across);
    }

    private static AnimationCurve Curve(float length, (float Share, float Value)[] keys)
    {
        var frames = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++) frames[i] = new Keyframe(keys[i].Share * length, keys[i].Value);
        return new AnimationCurve(frames);
    }
}
