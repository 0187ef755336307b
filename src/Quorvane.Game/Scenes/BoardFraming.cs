using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Frames the board again when the window changes shape or the in-game screen's panels move, so a
/// resized or fullscreen window still shows all of it, clear of the top row and the power-up bar.
/// </summary>
public sealed class BoardFraming : Component
{
    /// <summary>The in-game screen whose panels the board keeps clear of; none frames into the whole view.</summary>
    public UIGame? screen;

    private int width;
    private int height;
    private Vector2 band = new(0f, 1f);

    protected override void LateUpdate()
    {
        var cameraController = GetComponent<CameraController>();
        if (cameraController == null) return;
        var nowBand = screen != null ? screen.BoardBand() : band;
        if (Screen.Width == width && Screen.Height == height && nowBand == band) return;
        width = Screen.Width;
        height = Screen.Height;
        band = nowBand;
        cameraController.viewBand = band;
        var board = LevelController.LevelRepresentation;
        if (board == null || board.Platforms.Count == 0) return;
        var bounds = board.LevelBounds;
        cameraController.Reposition(bounds.Center, bounds.Size);
    }
}
