using System.Collections;

namespace Quorvane.Engine;

/// <summary>
/// Handle of a running routine: a stepwise procedure that yields wait instructions.
/// Yield <c>null</c> to wait one frame, a <see cref="Wait"/> instruction, another
/// <see cref="IEnumerator"/> (run to its end first) or a <see cref="Routine"/> (wait for it).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new(2);
    private readonly WaitFrames nextFrame = new(1);

    internal Routine(Component? owner, IEnumerator steps)
    {
        Owner = owner;
        stack.Push(steps);
    }

    /// <summary>A handle that has not run: made ahead, so even the first start on it allocates nothing.</summary>
    internal Routine(Component owner)
    {
        Owner = owner;
        IsRunning = false;
    }

    public Component? Owner { get; }

    /// <summary>In the runner's lists: a handle run again before the runner dropped it must not be listed twice.</summary>
    internal bool IsListed { get; set; }

    public bool IsRunning { get; private set; } = true;

    internal IWaitInstruction? CurrentWait { get; private set; }

    public void Stop() => IsRunning = false;

    /// <summary>Makes an ended handle run <paramref name="steps"/> from their start.</summary>
    internal void Rearm(IEnumerator steps)
    {
        stack.Clear();
        stack.Push(steps);
        CurrentWait = null;
        IsRunning = true;
    }

    /// <summary>True while the current wait holds; a wait that throws ends the routine instead of the frame.</summary>
    internal bool IsWaiting()
    {
        try
        {
            return CurrentWait is { KeepWaiting: true };
        }
        catch (Exception exception)
        {
            Log.Error($"Routine on '{Owner?.GameObject.Name ?? "host"}' failed while waiting: {exception}");
            IsRunning = false;
            return true;
        }
    }

    /// <summary>Runs steps until the routine waits again or ends; returns false once it has ended.</summary>
    internal bool Advance()
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Error($"Routine on '{Owner?.GameObject.Name ?? "host"}' failed: {exception}");
                IsRunning = false;
                break;
            }
            if (!IsRunning) break;
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    nextFrame.Begin();
                    CurrentWait = nextFrame;
                    return true;
                case IWaitInstruction wait:
                    wait.Begin();
                    CurrentWait = wait;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Routine other:
                    CurrentWait = new WaitForRoutine(other);
                    return true;
                default:
                    nextFrame.Begin();
                    CurrentWait = nextFrame;
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }
}
