namespace Quorvane;

/// <summary>
/// The live lives state the views draw. Dates are UTC instants of the host's wall clock. Every
/// mutator marks the record dirty, so one publish covers every change of a call chain.
/// </summary>
public sealed class LivesStatus
{
    public int LivesCount { get; set; }

    public bool InfiniteMode { get; set; }

    /// <summary>When infinite mode ends.</summary>
    public DateTime InfiniteModeDate { get; set; }

    /// <summary>Time left in infinite mode, as of the infinite-mode ticker's last pass.</summary>
    public TimeSpan InfiniteModeTime { get; set; }

    /// <summary>Whether a life is regenerating.</summary>
    public bool NewLifeTimerEnabled { get; set; }

    /// <summary>When the next life is due.</summary>
    public DateTime NewLifeDate { get; set; }

    /// <summary>Now minus <see cref="NewLifeDate"/>, as of the regeneration ticker's last pass: negative while waiting, its size the time left.</summary>
    public TimeSpan NewLifeTime { get; set; }

    /// <summary>The record changed since it was last published.</summary>
    public bool RequireUpdate { get; set; }

    public void SetLives(int lives) => LivesCount = Marked(lives);

    public void SetInfiniteModeState(bool state) => InfiniteMode = Marked(state);

    public void SetInfiniteModeDate(DateTime date) => InfiniteModeDate = Marked(date);

    public void SetInfiniteModeTime(TimeSpan time) => InfiniteModeTime = Marked(time);

    public void SetNewLifeTimerState(bool state) => NewLifeTimerEnabled = Marked(state);

    public void SetNewLifeDate(DateTime date) => NewLifeDate = Marked(date);

    public void SetNewLifeTime(TimeSpan time) => NewLifeTime = Marked(time);

    public void RequestUpdate() => RequireUpdate = true;

    public void MarkAsUpdated() => RequireUpdate = false;

    /// <summary>Marks the record dirty and hands the value on to be stored.</summary>
    private T Marked<T>(T value)
    {
        RequireUpdate = true;
        return value;
    }
}
