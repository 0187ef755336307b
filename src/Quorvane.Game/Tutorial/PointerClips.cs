using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The pointing hand's four looping clips. They key only the hand's channels (<see cref="PointerHand"/>),
/// never the pointer's own transform, so the place the tutorial pins the pointer to stays put. Every
/// channel at rest is 0: the hand on its target, opaque, unpressed, without a ripple.
/// </summary>
public static class PointerClips
{
    public const string SWIPE_UP = "Swipe Up";
    public const string SWIPE_DOWN = "Swipe Down";
    public const string SHOW = "Show";
    public const string CLICK = "Click";

    private const float CLICK_LENGTH = 1.3f;
    private const float SHOW_LENGTH = 1.1f;
    private const float SWIPE_LENGTH = 1.6f;
    private const float SWIPE_DISTANCE = 280f;

    /// <summary>Adds the four states to <paramref name="player"/>, each looping in place.</summary>
    public static void AddStates(AnimationPlayer player)
    {
        player.AddState(SWIPE_UP, Swipe(SWIPE_UP, SWIPE_DISTANCE));
        player.AddState(SWIPE_DOWN, Swipe(SWIPE_DOWN, -SWIPE_DISTANCE));
        player.AddState(SHOW, Show);
        player.AddState(CLICK, Click);
    }

    // Lifts off the target, comes down and presses it; a ring spreads from the fingertip as it presses.
    private static AnimationClip Click { get; } = new AnimationClip(CLICK, CLICK_LENGTH, loop: true)
        .SetCurve(PointerHand.OFFSET_Y_CHANNEL, Keys((0f, 46f), (0.35f, 0f), (0.6f, 0f), (0.95f, 46f), (CLICK_LENGTH, 46f)))
        .SetCurve(PointerHand.PRESS_CHANNEL, Keys((0.3f, 0f), (0.4f, 1f), (0.58f, 0f)))
        .SetCurve(PointerHand.RIPPLE_CHANNEL, Keys((0.37f, 0f), (0.38f, 0.05f), (1.05f, 1f), (1.06f, 0f)));

    // Bobs over a button, fingertip just above its middle, while a slow ring marks the button.
    private static AnimationClip Show { get; } = new AnimationClip(SHOW, SHOW_LENGTH, loop: true)
        .SetCurve(PointerHand.OFFSET_Y_CHANNEL, Keys((0f, 70f), (SHOW_LENGTH / 2f, 26f), (SHOW_LENGTH, 70f)))
        .SetCurve(PointerHand.RIPPLE_CHANNEL, Keys((0f, 0.05f), (SHOW_LENGTH - 0.02f, 1f), (SHOW_LENGTH, 0f)));

    // Fades in pressed on the target, slides along the swipe, lets go and fades out.
    private static AnimationClip Swipe(string name, float distance) => new AnimationClip(name, SWIPE_LENGTH, loop: true)
        .SetCurve(PointerHand.FADE_CHANNEL, Keys((0f, 1f), (0.2f, 0f), (1.2f, 0f), (1.45f, 1f), (SWIPE_LENGTH, 1f)))
        .SetCurve(PointerHand.PRESS_CHANNEL, Keys((0.2f, 0f), (0.3f, 1f), (1.1f, 1f), (1.25f, 0f)))
        .SetCurve(PointerHand.OFFSET_Y_CHANNEL, Keys((0.3f, 0f), (1.1f, distance), (SWIPE_LENGTH, distance)));

    private static AnimationCurve Keys(params (float Time, float Value)[] keys) => new(Array.ConvertAll(keys, static k => new Keyframe(k.Time, k.Value)));
}
