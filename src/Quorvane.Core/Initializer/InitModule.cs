namespace Quorvane;

/// <summary>
/// A start-up module: an authored settings record that starts one subsystem when the loader
/// reaches it. The constructor sets no state; configuration lives in the subclass's fields.
/// </summary>
public abstract class InitModule
{
    /// <summary>Name shown for the module in tooling and logs.</summary>
    public abstract string ModuleName { get; }

    /// <summary>Starts the subsystem; called once, on the frame-loop thread, in the authored order.</summary>
    public virtual void CreateComponent()
    {
    }
}
