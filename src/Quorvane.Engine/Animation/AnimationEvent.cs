namespace Quorvane.Engine;

/// <summary>
/// A moment in a clip that calls back into the program: either a named function, delivered to
/// every <see cref="IAnimationEventReceiver"/> on the player's object, or a delegate given the player.
/// </summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string? functionName, Action<AnimationPlayer>? callback)
    {
        Time = time;
        FunctionName = functionName;
        Callback = callback;
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; }

    public string? FunctionName { get; }

    public Action<AnimationPlayer>? Callback { get; }

    public override string ToString() => $"{FunctionName ?? "callback"} @ {Time}s";
}
