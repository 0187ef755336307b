using Quorvane.Engine;

namespace Quorvane;

/// <summary>Frames the board again when the window changes shape, so a resized or fullscreen window still shows all of it.</summary>
public sealed class BoardFraming : Component
{
    private int width;
    private int height;

    protected override void Start() => Remember();

    protected override void LateUpdate()
    {
        if (Screen.Width == width && Screen.Height == height) return;
        Remember();
        var board = LevelController.LevelRepresentation;
        var cameraController = GetComponent<CameraController>();
        if (board == null || board.Platforms.Count == 0 || cameraController == null) return;
        var bounds = board.LevelBounds;
        cameraController.Reposition(bounds.Center, bounds.Size);
    }

    private void Remember()
    {
        width = Screen.Width;
        height = Screen.Height;
    }
}
