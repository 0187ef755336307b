using Quorvane.Engine;

namespace Quorvane;

/// <summary>A 3-D text's alpha alone; red, green and blue are re-read each tick so a colour change made meanwhile survives.</summary>
public sealed class TextMeshFade : FloatTweenCase<TextMesh>
{
    public TextMeshFade(TextMesh tweenObject, float resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        startValue = tweenObject.Color.A;
    }

    protected override void Apply(float value) => tweenObject.Color = tweenObject.Color.WithAlpha(value);
}

public static partial class TweenExtensions
{
    public static TweenCase DOFade(this TextMesh tween, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TextMeshFade(tween, resultValue), time, delay, unscaledTime, updateMethod);
}
