/*
 * Numbers the built-in easings so Ease can fetch a shared function by plain array index, which
 * ties these values to the order in CreateEasingFunctions.
 */
namespace Quorvane;

public static partial class Ease
{
    /// <summary>The named easing curves; the value is the index into the shared table.</summary>
    public enum Type
    {
        /// <summary>
        /// A TweenCase holds this easing until a setter replaces it.
        /// </summary>
        Linear = 0,
        QuadIn = 1,
        QuadOut = 2,
        QuadOutIn = 3,
        CubicIn = 4,
        CubicOut = 5,
        CubicInOut = 6,
        QuartIn = 7,
        QuartOut = 8,
        QuartInOut = 9,
        QuintIn = 10,
        QuintOut = 11,
        QuintInOut = 12,
        SineIn = 13,
        SineOut = 14,
        SineInOut = 15,
        CircIn = 16,
        CircOut = 17,
        CircInOut = 18,
        ExpoIn = 19,
        ExpoOut = 20,
        ExpoInOut = 21,
        ElasticIn = 22,
        ElasticOut = 23,
        ElastinInOut = 24,
        BackIn = 25,
        BackOut = 26,
        BackInOut = 27,
        BounceIn = 28,
        BounceOut = 29,
        /// <summary>
        /// Last slot of the 31-entry table; a larger number cast to Type makes GetFunction throw,
        /// as nothing checks the range.
        /// </summary>
        BounceInOut = 30,
    }
}
