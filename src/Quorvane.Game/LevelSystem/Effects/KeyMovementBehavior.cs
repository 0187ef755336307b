using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The key that flies from a collected key object to a chain: a lift, a curved flight to the padlock,
/// a turn on arrival, then the chain is told and the key is gone. A chain destroyed on the way takes
/// the key with it, without being told.
/// </summary>
public sealed class KeyMovementBehavior : Component
{
    public const float CURVE_UP_OFFSET = 1.5f;
    public const float ARRIVAL_TURN_DELAY = 0.1f;
    public const float ARRIVAL_WAIT = 0.2f;

    public float yOffset = 0.5f;
    public float yDuration = 0.3f;
    public float moveDuration = 0.3f;
    public Vector3 moveOffset;
    public Ease.Type moveEasing = Ease.Type.Linear;
    public Vector3 baseRotation;
    public float baseRotationDuration = 0.2f;
    public Vector3 targetRotation;
    public float targetRotationDuration = 0.2f;

    private TweenCaseCollection? tweenCaseCollection;
    private IChainElement? linkedChainElement;
    private bool isLinked;

    public bool IsLinked => isLinked;

    public IChainElement? LinkedChainElement => linkedChainElement;

    public void StartMovement(IChainElement? chainElement)
    {
        isLinked = true;
        linkedChainElement = chainElement;
        tweenCaseCollection.KillActive();
        tweenCaseCollection = new TweenCaseCollection();
        chainElement?.OnKeyLinked();
        // The key object on the board is deleted right after; the key flies on alone.
        Transform.SetParent(null, worldPositionStays: true);
        tweenCaseCollection.AddTween(Transform.DOLocalMoveY(Transform.LocalPosition.Y + yOffset, yDuration).OnComplete(OnLifted));
    }

    protected override void Update()
    {
        if (isLinked && IsTargetGone()) Remove();
    }

    protected override void OnDestroy() => tweenCaseCollection.KillActive();

    private void OnLifted()
    {
        if (IsTargetGone())
        {
            Remove();
            return;
        }
        var visuals = linkedChainElement!.ChainVisualsBehavior;
        var padlock = visuals.LockObject != null ? visuals.LockObject.Transform : visuals.Transform;
        var target = padlock.Position + moveOffset;
        tweenCaseCollection!.AddTween(Transform.DORotate(MathX.FromEuler(baseRotation), baseRotationDuration));
        tweenCaseCollection.AddTween(Transform.DOBezierMove(target, CURVE_UP_OFFSET, 0f, 0f, moveDuration).SetEasing(moveEasing).OnComplete(OnFlown));
    }

    private void OnFlown() =>
        tweenCaseCollection!.AddTween(Transform.DORotate(MathX.FromEuler(targetRotation), targetRotationDuration, ARRIVAL_TURN_DELAY).OnComplete(OnTurned));

    private void OnTurned()
    {
        var wait = Tween.DelayedCall(ARRIVAL_WAIT, OnArrived);
        if (wait != null) tweenCaseCollection!.AddTween(wait);
    }

    private void OnArrived()
    {
        // The chain may have gone in the same frame, after this frame's check.
        if (!IsTargetGone()) linkedChainElement!.OnKeyReached();
        Remove();
    }

    private bool IsTargetGone()
    {
        var element = linkedChainElement;
        if (element == null || element.Transform.GameObject.IsPendingDestroy) return true;
        var visuals = element.ChainVisualsBehavior;
        return visuals == null || visuals.IsDestroyed || visuals.GameObject.IsPendingDestroy;
    }

    private void Remove()
    {
        isLinked = false;
        tweenCaseCollection.KillActive();
        GameObject.Destroy(GameObject);
    }
}
