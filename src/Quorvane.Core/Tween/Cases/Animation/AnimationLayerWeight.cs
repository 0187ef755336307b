using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The weight of one layer of an animation player; the player keeps weights within 0..1, so an
/// overshooting easing stops at the bounds. A layer the player does not have is left alone
/// (one warning at the start) while the case still runs its time and completes.
/// </summary>
public sealed class AnimationLayerWeight : FloatTweenCase<AnimationPlayer>
{
    private readonly int layer;
    private readonly bool hasLayer;

    public AnimationLayerWeight(AnimationPlayer tweenObject, int layer, float resultValue)
        : base(tweenObject, resultValue, tweenObject.GameObject)
    {
        this.layer = layer;
        hasLayer = layer >= 0 && layer < tweenObject.Layers.Count;
        if (hasLayer) startValue = tweenObject.GetLayerWeight(layer);
        else Log.Warning($"[Tween]: '{tweenObject.GameObject.Name}' has no animation layer {layer}; its weight is not animated.");
    }

    /// <summary>The index of the layer called <paramref name="layerName"/>, or −1.</summary>
    public static int FindLayer(AnimationPlayer player, string layerName)
    {
        var layers = player.Layers;
        for (var i = 0; i < layers.Count; i++)
            if (string.Equals(layers[i].Name, layerName, StringComparison.Ordinal)) return i;
        return -1;
    }

    protected override void Apply(float value)
    {
        if (hasLayer) tweenObject.SetLayerWeight(layer, value);
    }
}

public static partial class TweenExtensions
{
    public static TweenCase DOLayerWeight(this AnimationPlayer tween, int layerID, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        TweenEntryPoint.Start(new AnimationLayerWeight(tween, layerID, resultValue), time, delay, unscaledTime, updateMethod);

    /// <summary>The layer name is turned into its index once, here.</summary>
    public static TweenCase DOLayerWeight(this AnimationPlayer tween, string layerName, float resultValue, float time, float delay = 0f, bool unscaledTime = false, UpdateMethod updateMethod = UpdateMethod.Update) =>
        tween.DOLayerWeight(AnimationLayerWeight.FindLayer(tween, layerName), resultValue, time, delay, unscaledTime, updateMethod);
}
