using Quorvane.Engine;

namespace Quorvane;

/// <summary>One colour property of a material. A material cannot tell it was thrown away, so the case always runs to its end.</summary>
public sealed class MaterialColor : ColorTweenCase<Material>
{
    private readonly int colorId;

    public MaterialColor(Material tweenObject, int colorId, Color resultValue)
        : base(tweenObject, resultValue, null)
    {
        this.colorId = colorId;
        startValue = tweenObject.GetColor(colorId);
    }

    public override bool Validate() => true;

    protected override void Apply(Color value) => tweenObject.SetColor(colorId, value);
}

public static partial class TweenExtensions
{
    /// <summary><paramref name="colorID"/> comes from <see cref="ShaderProperty"/>.</summary>
    public static TweenCase DOColor(this Material tween, int colorID, Color resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new MaterialColor(tween, colorID, resultValue), time, delay, unscaledTime, updateMethod);
}
