using Quorvane.Engine;

namespace Quorvane;

/// <summary>A UI graphic's alpha only; the colour channels are re-read each tick so a colour tween can run alongside.</summary>
public sealed class GraphicFade : FloatTweenCase<Graphic>
{
    public GraphicFade(Graphic tweenObject, float resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        startValue = tweenObject.Color.A;
    }

    protected override void Apply(float value) => tweenObject.Color = tweenObject.Color.WithAlpha(value);
}
