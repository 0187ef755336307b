using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// One colour override of a renderer, kept in its property block so the shared material (and
/// its batch) stays untouched. The start is read from the caller's block; each write fetches
/// the renderer's block into it first, so other overrides set meanwhile survive.
/// </summary>
public sealed class PropertyBlockColor : ColorTweenCase<MeshRenderer>
{
    private readonly int colorId;
    private readonly MaterialPropertyBlock block;

    public PropertyBlockColor(MeshRenderer tweenObject, int colorId, MaterialPropertyBlock block, Color resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        this.colorId = colorId;
        this.block = block;
        startValue = block.GetColor(colorId);
    }

    protected override void Apply(Color value)
    {
        tweenObject.GetPropertyBlock(block);
        block.SetColor(colorId, value);
        tweenObject.SetPropertyBlock(block);
    }
}

public static partial class TweenExtensions
{
    public static TweenCase DOPropertyBlockColor(this MeshRenderer tween, int colorID, MaterialPropertyBlock materialPropertyBlock, Color resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new PropertyBlockColor(tween, colorID, materialPropertyBlock, resultValue), time, delay, unscaledTime, updateMethod);
}
