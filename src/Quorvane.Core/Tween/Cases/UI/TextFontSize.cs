using Quorvane.Engine;

namespace Quorvane;

/// <summary>A UI text's font size in whole units: each tick the blend is truncated toward zero.</summary>
public sealed class TextFontSize : ValueTweenCase<Text, int>
{
    public TextFontSize(Text tweenObject, int resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        startValue = (int)tweenObject.FontSize;
    }

    protected override int Blend(float e) => (int)(startValue + (resultValue - startValue) * e);

    protected override void Apply(int value) => tweenObject.FontSize = value;
}
