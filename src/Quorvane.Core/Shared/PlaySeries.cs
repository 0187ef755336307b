namespace Quorvane;

/// <summary>
/// Paces one feature's repeated plays (a sound, a vibration): drops a repeat that comes too soon
/// after the last one, and counts a quick series up step by step until a pause resets it.
/// </summary>
public sealed class PlaySeries
{
    private float lastPlayedTime = float.NegativeInfinity;
    private int currentStep;
    private float lastStepTime = float.NegativeInfinity;

    /// <summary>
    /// False when <paramref name="now"/> is within <paramref name="minDelay"/> after the last
    /// accepted play. A clock that went back (a new scene restarts it) never blocks a play.
    /// </summary>
    public bool TryStart(float now, float minDelay)
    {
        if (now < lastPlayedTime + minDelay && now >= lastPlayedTime) return false;
        lastPlayedTime = now;
        return true;
    }

    /// <summary>
    /// This play's place in the series as a fraction of <paramref name="steps"/>: 0 for the first
    /// play and after a pause longer than <paramref name="resetTime"/>, then 1/steps, 2/steps and
    /// on (callers clamp). Without steps the series is at its top at once.
    /// </summary>
    public float NextStep(float now, int steps, float resetTime)
    {
        currentStep++;
        if (now > lastStepTime) currentStep = 0;
        lastStepTime = now + resetTime;
        return steps > 0 ? (float)currentStep / steps : 1f;
    }
}
