using Quorvane.Engine;

namespace Quorvane;

/// <summary>A step the loader runs after the modules and before the first scene (consent, tracking).</summary>
public abstract class LoadingTask
{
    public enum CompleteStatus
    {
        Skipped = 0,
        Completed = 1,
        Failed = 2,
    }

    public bool IsActive { get; private set; }

    public bool IsFinished { get; private set; }

    public CompleteStatus Status { get; private set; }

    public event Action<CompleteStatus>? OnTaskCompleted;

    /// <summary>Starts the task's work; it calls <see cref="CompleteTask"/> now or later.</summary>
    protected virtual void OnTaskActivated()
    {
    }

    public void Activate()
    {
        IsActive = true;
        try
        {
            OnTaskActivated();
        }
        catch (Exception exception)
        {
            // A broken platform service must not hold the game at the loading screen.
            Log.Error($"[Loading]: {GetType().Name} failed: {exception.Message}");
            CompleteTask(CompleteStatus.Failed);
        }
    }

    public void CompleteTask(CompleteStatus status)
    {
        if (IsFinished) return;
        Status = status;
        IsFinished = true;
        OnTaskCompleted?.Invoke(status);
    }
}
