using Quorvane.Engine;

namespace Quorvane;

/// <summary>The alpha of a UI group, which fades its whole subtree.</summary>
public sealed class CanvasGroupFade : FloatTweenCase<CanvasGroup>
{
    public CanvasGroupFade(CanvasGroup tweenObject, float resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        startValue = tweenObject.Alpha;
    }

    protected override void Apply(float value) => tweenObject.Alpha = value;
}
