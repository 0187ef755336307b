/*
 * Connects the inherited loop to a graphic's colour, which DOColor animates.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Loops the colour of the UI graphic on this object.</summary>
public sealed class ColorTweenBehavior : TweenBehavior<Graphic, Color>
{
    protected override Color TargetValue
    {
        get => TargetComponent.Color;
        set => TargetComponent.Color = value;
    }

    protected override TweenCase StartTween(Color value, float time) => TargetComponent.DOColor(value, time);

    /// <summary>
    /// Alpha steps on like the other channels: red going 0.2 to 0.5 next goes 0.5 to 0.8, with no
    /// clamping here.
    /// </summary>
    protected override void IncrementLoopChangeValues()
    {
        var s = startValue;
        var e = endValue;
        startValue = e;
        endValue = new Color(e.R + (e.R - s.R), e.G + (e.G - s.G), e.B + (e.B - s.B), e.A + (e.A - s.A));
    }
}
