namespace Quorvane.Engine;

/// <summary>Something a routine can wait on; checked once per frame after the update pass.</summary>
public interface IWaitInstruction
{
    /// <summary>Called when the routine starts waiting on this instruction (instructions may be reused).</summary>
    void Begin();

    bool KeepWaiting { get; }
}
