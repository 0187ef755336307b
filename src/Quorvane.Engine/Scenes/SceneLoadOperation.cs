namespace Quorvane.Engine;

/// <summary>
/// A background scene load. Progress climbs to 0.9 over a few frames; the scene is then built
/// at the end of the frame once <see cref="AllowSceneActivation"/> is true, and progress becomes 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal const float PROGRESS_PER_FRAME = 0.3f;
    internal const float READY_PROGRESS = 0.9f;

    internal SceneLoadOperation(SceneDefinition definition, int buildIndex)
    {
        Definition = definition;
        BuildIndex = buildIndex;
    }

    internal SceneDefinition Definition { get; }

    internal int BuildIndex { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once the scene has been built.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
