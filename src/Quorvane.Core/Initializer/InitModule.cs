namespace Quorvane;

/// <summary>
/// A start-up module: an authored settings record that starts one subsystem when the loader
/// reaches it. The constructor sets no state; configuration lives in the subclass's fields.
/// </summary>
public abstract class InitModule
{
    /// <summary>Name shown for the module in tooling and logs.</summary>
    public abstract string ModuleName { get; }

    /// <summary>
    /// True once the work <see cref="Prepare"/> started is done; the loader starts no module
    /// before every module is prepared.
    /// </summary>
    public virtual bool IsPrepared => true;

    /// <summary>
    /// Starts, through <see cref="Engine.BackgroundWork"/>, what the module can make before its turn
    /// away from the frame (sample data, parsed files), so that work overlaps the loading screen.
    /// Called once for every module when the start-up begins, before the connection check and the
    /// remote configuration: the work touches no service and reads no configuration, and
    /// <see cref="CreateComponent"/> takes its result.
    /// </summary>
    public virtual void Prepare()
    {
    }

    /// <summary>Starts the subsystem; called once, on the frame-loop thread, in the authored order.</summary>
    public virtual void CreateComponent()
    {
    }
}
