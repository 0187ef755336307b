using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>The padlock and chains over a locked tile, with the number of keys still to arrive.</summary>
public sealed class ChainVisualsBehavior : Component
{
    private static readonly Quaternion shackleLift = MathX.FromEuler(0f, -25f, 0f);
    private static readonly Quaternion shackleOpen = MathX.FromEuler(-5f, 25f, -170f);

    private const float LIFT_DURATION = 0.15f;
    private const float OPEN_DURATION = 0.25f;

    public TextMesh? amountText;
    public GameObject? lockObject;
    public Transform? shackleTransform;
    public GameObject? chainsObject;
    public EffectParticle? keyParticle;
    public EffectParticle? destroyParticle;

    private TweenCase? rotateTweenCase;
    private SimpleCallback? openCallback;
    // The shackle's one turn, lift then swing, made before play so the unlocking tap allocates nothing.
    private TransformRotation? shackleTurn;
    private bool isSwinging;

    public TextMesh? AmountText => amountText;

    public GameObject? LockObject => lockObject;

    public GameObject? ChainsObject => chainsObject;

    public EffectParticle? KeyParticle => keyParticle;

    public EffectParticle? DestroyParticle => destroyParticle;

    /// <summary>The shackle lifts and swings open; then lock and chains hide and the callback runs.</summary>
    public void PlayOpenAnimation(SimpleCallback? completeCallback)
    {
        rotateTweenCase.KillActive();
        openCallback = completeCallback;
        if (shackleTransform == null)
        {
            OnOpened();
            return;
        }
        shackleTransform.LocalRotation = Quaternion.Identity;
        var turn = PrepareShackleTurn(shackleTransform);
        isSwinging = false;
        turn.SetDuration(LIFT_DURATION);
        rotateTweenCase = turn.RestartTowards(shackleLift);
    }

    protected override void Start()
    {
        if (shackleTransform != null) PrepareShackleTurn(shackleTransform);
    }

    protected override void OnDestroy() => rotateTweenCase.KillActive();

    private TransformRotation PrepareShackleTurn(Transform shackle)
    {
        if (shackleTurn != null) return shackleTurn;
        shackleTurn = new TransformRotation(shackle, shackleLift, local: true);
        shackleTurn.OnComplete(OnShackleTurned);
        return shackleTurn;
    }

    // The lift's end swings the shackle open on the same case; the swing's end opens the lock.
    private void OnShackleTurned()
    {
        if (isSwinging)
        {
            OnOpened();
            return;
        }
        isSwinging = true;
        shackleTurn!.SetDuration(OPEN_DURATION);
        shackleTurn.RestartTowards(shackleOpen);
    }

    private void OnOpened()
    {
        lockObject?.SetActive(false);
        chainsObject?.SetActive(false);
        var callback = openCallback;
        openCallback = null;
        callback?.Invoke();
    }
}
