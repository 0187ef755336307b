using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>A main camera and nothing to draw: the baseline a level's frame time is compared with.</summary>
public static class EmptyScene
{
    public const string NAME = "Empty";

    public static SceneDefinition Definition { get; } = new(NAME, _ =>
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.BackgroundColor = SceneCamera.Background;
    });
}
