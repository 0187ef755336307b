/*
 * Recolours a 3-D text, alpha included. DOColor builds the case, which notes the current colour,
 * and TweenEntryPoint.Start receives it with the timing.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A 3-D text's colour, all four channels.</summary>
public sealed class TextMeshColor : ColorTweenCase<TextMesh>
{
    public TextMeshColor(TextMesh tweenObject, Color resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        // The colour is taken at the DOColor call, before the delay, because the constructor runs
        // ahead of Start.
        startValue = tweenObject.Color;
    }

    protected override void Apply(Color value) => tweenObject.Color = value;
}

public static partial class TweenExtensions
{
    public static TweenCase DOColor(this TextMesh tween, Color resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TextMeshColor(tween, resultValue), time, delay, unscaledTime, updateMethod);
}
