using System.Numerics;

namespace Quorvane.Engine;

/// <summary>Helpers for building UI objects and converting between canvas units and screen pixels.</summary>
public static class UI
{
    /// <summary>Creates an object with a <see cref="RectTransform"/>, optionally under <paramref name="parent"/>.</summary>
    public static GameObject CreateObject(string name, Transform? parent = null)
    {
        var gameObject = new GameObject(name, new RectTransform());
        if (parent != null) gameObject.Transform.SetParent(parent, worldPositionStays: false);
        return gameObject;
    }

    /// <summary>Creates a screen-space canvas with a scaler at the reference resolution.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var gameObject = CreateObject(name);
        gameObject.AddComponent<CanvasScaler>();
        var canvas = gameObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>The rectangle transform of a UI object.</summary>
    public static RectTransform Rect(this GameObject gameObject) =>
        gameObject.Transform as RectTransform ?? throw new InvalidOperationException($"'{gameObject.Name}' is not a UI object.");

    /// <summary>Size of a root canvas in canvas units: the screen divided by its scale factor.</summary>
    public static Vector2 CanvasSize(Canvas? canvas) => Screen.Size / ScaleOf(canvas);

    /// <summary>Maps a canvas-unit rectangle (origin bottom-left) to screen pixels (origin top-left).</summary>
    public static Rect CanvasToScreen(Rect canvasRect, Canvas? canvas)
    {
        var k = ScaleOf(canvas);
        return new Rect(canvasRect.X * k, Screen.Height - canvasRect.YMax * k, canvasRect.Width * k, canvasRect.Height * k);
    }

    /// <summary>Maps a screen pixel point to canvas units.</summary>
    public static Vector2 ScreenToCanvas(Vector2 screenPoint, Canvas? canvas)
    {
        var k = ScaleOf(canvas);
        return new Vector2(screenPoint.X / k, (Screen.Height - screenPoint.Y) / k);
    }

    private static float ScaleOf(Canvas? canvas) => canvas == null || canvas.ScaleFactor <= 0f ? 1f : canvas.ScaleFactor;
}
