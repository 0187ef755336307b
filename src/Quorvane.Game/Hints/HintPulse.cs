using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Makes the tile or object a hint points at swell and settle a few times, then leaves it exactly
/// as it was. A tile pulses through its pivot, which nothing else scales; an object through itself.
/// </summary>
public sealed class HintPulse : Component
{
    public const float DURATION = 1.8f;
    public const int PULSES = 3;
    public const float SWELL = 0.3f;

    private Transform? target;
    private Vector3 restingScale = Vector3.One;
    private TweenCase? pulse;

    /// <summary>True while the pulse runs.</summary>
    public bool IsPulsing => pulse is { IsActive: true };

    /// <summary>Starts (or starts again) the pulse on <paramref name="owner"/>.</summary>
    public static HintPulse Play(GameObject owner)
    {
        var hint = owner.GetComponent<HintPulse>() ?? owner.AddComponent<HintPulse>();
        hint.Restart();
        return hint;
    }

    private void Restart()
    {
        Stop();
        target = Transform.Find(GameTemplates.TILE_PIVOT) ?? Transform;
        restingScale = target.LocalScale;
        pulse = Tween.DoFloat(0f, 1f, DURATION, Swell).OnComplete(Stop);
    }

    // Each pulse rises and falls smoothly: the square of a sine over half a turn per pulse.
    private void Swell(float t)
    {
        if (target == null) return;
        var wave = MathF.Sin(MathF.PI * PULSES * t);
        target.LocalScale = restingScale * (1f + SWELL * wave * wave);
    }

    private void Stop()
    {
        pulse.KillActive();
        pulse = null;
        if (target != null) target.LocalScale = restingScale;
    }

    protected override void OnDestroy() => Stop();
}
