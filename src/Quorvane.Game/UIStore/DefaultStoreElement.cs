/*
 * Animates a store row as one piece: PlayAnimation scales its rectTransform through
 * StoreElementPopIn and keeps the tween so that KillTweenCases can stop it. OnComplete only stores
 * a callback, which the next PlayAnimation attaches to its new tween.
 */
using Quorvane.Engine;

namespace Quorvane.IAPStore;

/// <summary>A row that brings no element of its own (an offer card, a heading): it pops in as a whole.</summary>
public sealed class DefaultStoreElement : IStoreElement
{
    public readonly RectTransform rectTransform;
    public readonly GameObject gameObject;

    private TweenCase? tweenCase;
    private SimpleCallback? completeCallback;

    public DefaultStoreElement(RectTransform rectTransform)
    {
        this.rectTransform = rectTransform;
        gameObject = rectTransform.GameObject;
    }

    /// <summary>
    /// The alive check comes first so that ActiveSelf is not read on a destroyed object.
    /// </summary>
    public bool IsActive => GameObject.IsAlive(gameObject) && gameObject.ActiveSelf;

    public float Height => rectTransform.SizeDelta.Y;

    public void Init()
    {
    }

    public void PlayAnimation(int elementIndex)
    {
        tweenCase = StoreElementPopIn.Play(rectTransform, elementIndex);
        if (completeCallback != null) tweenCase.OnComplete(completeCallback);
    }

    public void OnComplete(SimpleCallback? completeCallback) => this.completeCallback = completeCallback;

    public void KillTweenCases() => tweenCase.KillActive();
}
