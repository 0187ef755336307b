using Quorvane.Engine;

namespace Quorvane;

/// <summary>The main camera of the game's scenes over the navy backdrop; the game scene's also frames the board.</summary>
public static class SceneCamera
{
    /// <summary>Narrower than the engine default: the boards are wider than deep, so a portrait view frames them with less empty sky.</summary>
    public const float BOARD_FIELD_OF_VIEW = 34f;

    /// <summary>The backdrop behind the board; the renderer fades it into a gradient.</summary>
    public static Color Background => Color.FromHex("#2E3566");

    /// <summary>A main camera showing only the backdrop (the menu's, under its pages).</summary>
    public static Camera Create()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.BackgroundColor = Background;
        return camera;
    }

    /// <summary>The game scene's camera: framed on the board when the level is built and again whenever the window changes shape.</summary>
    public static Camera CreateForBoard()
    {
        var camera = Create();
        camera.FieldOfView = BOARD_FIELD_OF_VIEW;
        camera.GameObject.AddComponent<CameraController>();
        camera.GameObject.AddComponent<BoardFraming>();
        // After the framing, so it measures the cells as this frame draws them.
        camera.GameObject.AddComponent<BoardDetail>();
        return camera;
    }
}
