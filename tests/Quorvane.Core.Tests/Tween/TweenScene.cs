/*
 * Gives each tween test its own engine host and scheduler, stepped by hand. The host is built
 * before the scheduler is created, and disposing the scene disposes the host, so nodes and cases
 * belong inside its using scope.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Tween;

/// <summary>A headless host with the scheduler on its kept object; frames are 1/60 s.</summary>
internal sealed class TweenScene : IDisposable
{
    public TweenScene(int updateCount = 300, int fixedCount = 30, int lateCount = 0, CustomEasingFunction[]? customEasings = null)
    {
        Host = new HeadlessHost();
        Scheduler = Quorvane.Tween.Create(updateCount, fixedCount, lateCount, customEasings);
    }

    public HeadlessHost Host { get; }

    public Quorvane.Tween Scheduler { get; }

    public void Frames(int count) => Host.RunFrames(count);

    public static GameObject Node(string name = "Node") => new(name);

    public void Dispose() => Host.Dispose();
}
