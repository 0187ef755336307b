using Quorvane.Engine;

namespace Quorvane;

/// <summary>One float property of a material; like <see cref="MaterialColor"/> it always runs to its end.</summary>
public sealed class MaterialFloat : FloatTweenCase<Material>
{
    private readonly int floatId;

    public MaterialFloat(Material tweenObject, int floatId, float resultValue)
        : base(tweenObject, resultValue, null)
    {
        this.floatId = floatId;
        startValue = tweenObject.GetFloat(floatId);
    }

    public override bool Validate() => true;

    protected override void Apply(float value) => tweenObject.SetFloat(floatId, value);
}

public static partial class TweenExtensions
{
    /// <summary><paramref name="floatId"/> comes from <see cref="ShaderProperty.PropertyToId"/>.</summary>
    public static TweenCase DoFloat(this Material tween, int floatId, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new MaterialFloat(tween, floatId, resultValue), time, delay, unscaledTime, updateMethod);
}
