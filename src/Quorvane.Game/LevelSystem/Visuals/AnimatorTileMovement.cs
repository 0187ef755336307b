/*
 * Answers each step request by playing one of two named states on the assigned animation player,
 * which must already hold them; TileStepClips.AddStates registers both while the tile template is
 * built.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Plays the tile model's step animations through its animation player.</summary>
public class AnimatorTileMovement : TileMovement
{
    public const string MOVE_STATE = "Move";
    public const string MOVE_BACKWARDS_STATE = "MoveBackwards";

    private const string LOG_PREFIX = "[Tile Movement]: ";
    /// <summary>
    /// Hashed from the same constants that TileStepClips registers its states under, so changing a
    /// constant's text keeps both sides matched.
    /// </summary>
    private static readonly int moveHash = AnimationPlayer.StringToHash(MOVE_STATE);
    private static readonly int moveBackwardsHash = AnimationPlayer.StringToHash(MOVE_BACKWARDS_STATE);

    /// <summary>The animation player of the tile model.</summary>
    public AnimationPlayer? animator;

    public override void OnInit() { }

    public override void PlayMovementAnimation() => Play(moveHash);

    public override void PlayBackwardsAnimation() => Play(moveBackwardsHash);

    private void Play(int stateHash)
    {
        if (animator == null)
        {
            Log.Error($"{LOG_PREFIX}'{GameObject.Name}' has no animator.");
            return;
        }
        animator.Play(stateHash, -1, 0f);
    }
}
