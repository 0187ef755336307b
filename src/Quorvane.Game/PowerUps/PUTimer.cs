using System.Globalization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A countdown a power-up may show on its bar item: a delayed call on the tween scheduler and its progress.</summary>
public sealed class PUTimer
{
    private readonly float duration;
    private readonly float startTime;
    private readonly TweenCase? delayTweenCase;
    private bool isActive;

    /// <summary>Calls <paramref name="onCompleted"/> after <paramref name="duration"/> seconds of game time.</summary>
    public PUTimer(float duration, SimpleCallback onCompleted)
    {
        this.duration = duration;
        startTime = (float)Time.ScaledTime;
        isActive = true;
        delayTweenCase = Tween.DelayedCall(duration, onCompleted);
    }

    /// <summary>Progress of the countdown from 0 to 1; a countdown that never ran (no time, no scheduler) is over.</summary>
    public float State => delayTweenCase is { IsCompleted: false } running ? running.State : 1f;

    /// <summary>Whole seconds left.</summary>
    public string Seconds => (duration - duration * State).ToString("F0", CultureInfo.InvariantCulture);

    public bool IsActive => isActive;

    public float StartTime => startTime;

    public void Pause() => delayTweenCase?.Pause();

    public void Resume() => delayTweenCase?.Resume();

    /// <summary>Adds a completion callback while the countdown runs; once it is over, calls it at once.</summary>
    public void OnCompleted(SimpleCallback callback)
    {
        if (delayTweenCase is { IsActive: true, IsCompleted: false } running) running.OnComplete(callback);
        else callback();
    }

    public void Disable()
    {
        isActive = false;
        delayTweenCase.KillActive();
    }
}
