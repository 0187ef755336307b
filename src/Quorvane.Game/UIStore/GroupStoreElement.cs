using Quorvane.Engine;

namespace Quorvane.IAPStore;

/// <summary>A row made of several tiles (the coin packs side by side) that pop in together, each from its own centre.</summary>
public sealed class GroupStoreElement : Component, IStoreElement
{
    private readonly List<Transform> groupElements = new();
    private TweenCase?[] tweenCases = [];
    private SimpleCallback? completeCallback;

    public RectTransform RectTransform => GameObject.Rect();

    /// <summary>The row's tiles, in child order.</summary>
    public IReadOnlyList<Transform> GroupElements => groupElements;

    public bool IsActive => GameObject.ActiveSelf;

    public float Height => RectTransform.SizeDelta.Y;

    public void Init()
    {
        groupElements.Clear();
        for (var i = 0; i < Transform.ChildCount; i++) groupElements.Add(Transform.GetChild(i));
        tweenCases = new TweenCase?[groupElements.Count];
    }

    public void PlayAnimation(int elementIndex)
    {
        for (var i = 0; i < groupElements.Count; i++) tweenCases[i] = StoreElementPopIn.Play(groupElements[i], elementIndex);
        if (completeCallback != null && tweenCases.Length > 0) tweenCases[^1]!.OnComplete(completeCallback);
    }

    public void OnComplete(SimpleCallback? completeCallback) => this.completeCallback = completeCallback;

    public void KillTweenCases() => tweenCases.KillActive();
}
