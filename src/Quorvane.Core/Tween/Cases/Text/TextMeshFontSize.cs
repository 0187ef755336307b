using Quorvane.Engine;

namespace Quorvane;

/// <summary>A 3-D text's font size in whole steps: each blended value is truncated toward zero, so 10 to 13 shows 11 halfway.</summary>
public sealed class TextMeshFontSize : FloatTweenCase<TextMesh>
{
    public TextMeshFontSize(TextMesh tweenObject, int resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        startValue = tweenObject.FontSize;
    }

    protected override void Apply(float value) => tweenObject.FontSize = MathF.Truncate(value);
}

public static partial class TweenExtensions
{
    public static TweenCase DOFontSize(this TextMesh tween, int resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new TextMeshFontSize(tween, resultValue), time, delay, unscaledTime, updateMethod);
}
