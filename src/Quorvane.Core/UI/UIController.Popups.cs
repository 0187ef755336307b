using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

public sealed partial class UIController
{
    /// <summary>Any pop-up window open; false, with an error, when the scene has no controller.</summary>
    public static bool IsPopupOpened
    {
        get
        {
            if (!RequireController()) return false;
            return uiController!.popupWindows.Count > 0;
        }
    }

    /// <summary>Any pause pop-up open (false without a controller).</summary>
    public static bool IsPausePopupOpened => uiController != null && uiController.pausePopups.Count > 0;

    /// <summary>The screen is wider than 9:16: the controller's answer, or the main camera's shape without one.</summary>
    public static bool IsTablet
    {
        get
        {
            if (uiController != null) return uiController.isTablet;
            var camera = Camera.Main;
            return IsTabletAspect(camera?.Aspect ?? (float)Screen.Width / Screen.Height);
        }
    }

    /// <summary>
    /// Calls <paramref name="callback"/> at once, returning null, when no pop-up is open. Otherwise
    /// returns a wait in real time that calls it on every tick with no pause pop-up open; it never
    /// ends by itself, so the caller kills it (usually from the callback).
    /// </summary>
    public static TweenCase? WaitForPopupsClose(SimpleCallback callback)
    {
        if (!IsPopupOpened)
        {
            callback();
            return null;
        }
        return Tween.DoWaitForCondition(_ =>
        {
            if (!IsPausePopupOpened) callback();
        }, unscaledTime: true);
    }

    /// <summary>
    /// The screen point (pixels, top-left origin, z = 0) of <paramref name="target"/>'s position plus
    /// <paramref name="offset"/>; a point behind the main camera is moved onto the plane one unit in front of it.
    /// </summary>
    public static Vector3 FixUIElementToWorld(Transform target, Vector3 offset)
    {
        var camera = mainCamera != null && !mainCamera.IsDestroyed ? mainCamera : Camera.Main;
        if (camera == null)
        {
            Log.Warning("[UIController]: No main camera to place a UI element over the world.");
            return Vector3.Zero;
        }
        var point = target.Position + offset;
        var forward = camera.Transform.Forward;
        var depth = Vector3.Dot(forward, point - (camera.Transform.Position + forward));
        if (depth < 0f) point -= forward * depth;
        return camera.WorldToScreenPoint(point) with { Z = 0f };
    }
}
