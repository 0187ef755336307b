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

    // The flight's steps, made before play so the tap that collects the key allocates nothing: the lift, one
    // turn case for the turn on the way and the turn on arrival, the curved flight and the wait after it.
    private TransformVectorAxis? lift;
    private TransformRotation? turn;
    private BezierPosition? flight;
    private TweenCase? wait;
    private IChainElement? linkedChainElement;
    private bool isLinked;
    private bool isArriving;

    public bool IsLinked => isLinked;

    public IChainElement? LinkedChainElement => linkedChainElement;

    public void StartMovement(IChainElement? chainElement)
    {
        isLinked = true;
        linkedChainElement = chainElement;
        KillSteps();
        chainElement?.OnKeyLinked();
        // The key object on the board is deleted right after; the key flies on alone.
        Transform.SetParent(null, worldPositionStays: true);
        PrepareSteps();
        lift!.SetDuration(yDuration);
        lift.RestartTowards(Transform.LocalPosition.Y + yOffset);
    }

    protected override void Awake() => PrepareSteps();

    private void PrepareSteps()
    {
        if (lift != null) return;
        lift = new TransformVectorAxis(Transform, NodeVectorProperty.LocalPosition, VectorAxis.Y, 0f);
        lift.OnComplete(OnLifted);
        turn = new TransformRotation(Transform, Quaternion.Identity, local: false);
        turn.OnComplete(OnTurnEnded);
        flight = BezierPosition.WithOffsets(Transform, Vector3.Zero, CURVE_UP_OFFSET, 0f, 0f);
        flight.OnComplete(OnFlown);
        wait = new SystemTweenCases.Default().SetDuration(ARRIVAL_WAIT).OnComplete(OnArrived);
    }

    protected override void Update()
    {
        if (isLinked && IsTargetGone()) Remove();
    }

    protected override void OnDestroy() => KillSteps();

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
        Turn(baseRotation, baseRotationDuration, 0f, arriving: false);
        flight!.SetDuration(moveDuration).SetEasing(moveEasing);
        flight.RestartWithOffsets(target, CURVE_UP_OFFSET, 0f, 0f);
    }

    private void OnFlown() => Turn(targetRotation, targetRotationDuration, ARRIVAL_TURN_DELAY, arriving: true);

    private void Turn(Vector3 eulerAngles, float duration, float delay, bool arriving)
    {
        isArriving = arriving;
        turn!.SetDuration(duration).SetDelay(delay);
        turn.RestartTowards(MathX.FromEuler(eulerAngles));
    }

    // The turn on the way ends inside the flight; only the turn on arrival goes on to the wait.
    private void OnTurnEnded()
    {
        if (isArriving) wait?.Restart();
    }

    private void KillSteps()
    {
        lift.KillActive();
        turn.KillActive();
        flight.KillActive();
        wait.KillActive();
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
        KillSteps();
        GameObject.Destroy(GameObject);
    }
}
