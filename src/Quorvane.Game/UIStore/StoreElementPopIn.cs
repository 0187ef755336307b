using Quorvane.Engine;

namespace Quorvane.IAPStore;

/// <summary>How every row of the store pops in: from nothing to full size, a little later the further down it sits.</summary>
public static class StoreElementPopIn
{
    public const float DURATION = 0.3f;
    public const float DELAY_PER_ROW = 0.05f;

    /// <summary>Scales <paramref name="transform"/> to 0 at once and back to 1 after the delay of row <paramref name="elementIndex"/>, in real time.</summary>
    public static TweenCase Play(Transform transform, int elementIndex)
    {
        transform.LocalScale = System.Numerics.Vector3.Zero;
        return transform.DOScale(1f, DURATION, elementIndex * DELAY_PER_ROW, unscaledTime: true).SetEasing(Ease.Type.CircOut);
    }
}
