/*
 * Animates one float on a single renderer while leaving its shared material alone. The caller's
 * block is both the source of the start value and the scratch space for each write.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>One float override of a renderer, written through its property block as <see cref="PropertyBlockColor"/> does.</summary>
public sealed class PropertyBlockFloat : FloatTweenCase<MeshRenderer>
{
    private readonly int floatId;
    private readonly MaterialPropertyBlock block;

    public PropertyBlockFloat(MeshRenderer tweenObject, int floatId, MaterialPropertyBlock block, float resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        this.floatId = floatId;
        this.block = block;
        // Comes from the caller's block, not the renderer, so the block must hold the wanted start
        // before the case is built.
        startValue = block.GetFloat(floatId);
    }

    protected override void Apply(float value)
    {
        // Fetch comes before set: the other way round, the fetch would replace the new value with
        // the renderer's old one.
        tweenObject.GetPropertyBlock(block);
        block.SetFloat(floatId, value);
        tweenObject.SetPropertyBlock(block);
    }
}

public static partial class TweenExtensions
{
    public static TweenCase DOPropertyBlockFloat(this MeshRenderer tween, int floatID, MaterialPropertyBlock materialPropertyBlock, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new PropertyBlockFloat(tween, floatID, materialPropertyBlock, resultValue), time, delay, unscaledTime, updateMethod);
}
