using Quorvane.Engine;

namespace Quorvane;

/// <summary>A named, authored curve easing; the whole curve is traversed as progress runs 0 to 1.</summary>
[Serializable]
public sealed class CustomEasingFunction : Ease.IEasingFunction
{
    public string name;
    public AnimationCurve easingCurve;
    private float totalEasingTime;

    public CustomEasingFunction(string name, AnimationCurve easingCurve)
    {
        this.name = name;
        this.easingCurve = easingCurve;
        Init();
    }

    public string Name => name;

    /// <summary>Caches the time of the curve's last key.</summary>
    public void Init() => totalEasingTime = CurveSpan.Of(easingCurve);

    public float Interpolate(float p) => easingCurve.Evaluate(totalEasingTime * p);
}
