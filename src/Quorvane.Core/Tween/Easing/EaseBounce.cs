/*
 * Derives the in and in-out bounces from one out curve by mirroring and halving, so a change to
 * its arcs reaches all three.
 */
namespace Quorvane;

public static partial class Ease
{
    /// <summary>Four parabolic arcs, shared by the three bounce easings.</summary>
    public static float BounceEaseOut(float p)
    {
        // Arcs must join at 1: here 121/16 · p² reaches it at p = 4/11.
        if (p < 0.36363637f) return p * 121f * p * 0.0625f;
        if (p < 0.72727275f) return p * 9.075f * p + p * -9.9f + 3.4f;
        if (p < 0.9f) return p * 12.066482f * p + p * -19.635458f + 8.898061f;
        return p * 10.8f * p + p * -20.52f + 10.72f;
    }

    public static float BounceEaseIn(float p) => 1f - BounceEaseOut(1f - p);

    public static float BounceEaseInOut(float p) =>
        p < 0.5f ? 0.5f * BounceEaseIn(p * 2f) : 0.5f * BounceEaseOut(p * 2f - 1f) + 0.5f;
}
