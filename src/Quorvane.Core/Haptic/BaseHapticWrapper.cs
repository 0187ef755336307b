using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The platform's vibration back end. Every operation does nothing here; a back end overrides
/// the ones its platform offers. Platform calls go through <see cref="Try"/>, so a failing
/// vibrator never reaches the game.
/// </summary>
public abstract class BaseHapticWrapper
{
    public virtual void Init()
    {
    }

    public virtual void Play(float duration, float intensity)
    {
    }

    public virtual void Play(string patternID)
    {
    }

    public virtual void RegisterPattern(HapticPattern pattern)
    {
    }

    /// <summary>A back-end message, written only while verbose logging is on.</summary>
    protected static void Log(string message)
    {
        if (Haptic.VerboseLogging) Engine.Log.Info(Haptic.LOG_PREFIX + message);
    }

    /// <summary>Runs a platform call; a failure is logged as <paramref name="errorMessage"/> followed by the failure itself, and swallowed.</summary>
    protected static void Try(Action action, string errorMessage)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Engine.Log.Error(Haptic.LOG_PREFIX + errorMessage);
            Engine.Log.Error(Haptic.LOG_PREFIX + exception);
        }
    }
}
