using Quorvane.Engine;

namespace Quorvane;

/// <summary>A platform service that must finish a loading task (a prompt) before the game goes on.</summary>
public abstract class SDKTaskBehavior : Component
{
    public LoadingTask? Task { get; protected set; }

    /// <summary>Creates <see cref="Task"/>.</summary>
    public abstract void Init(SDKInitializer sdkInitializer);
}
