using System.Numerics;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// Turns the frame into pixels in two steps: <see cref="Draw3D"/> for the world, then
/// <see cref="DrawUI"/> on top in screen pixels. Until the engine has cameras, meshes and canvases,
/// the world step draws a gradient and a hexagon at each active object's position, and the UI
/// step draws the title and the scene name, so a screenshot proves the scene is running.
/// </summary>
public class RaylibRenderer
{
    private const float UNITS_ACROSS = 8f;
    private const float MARKER_RADIUS = 0.45f;
    private const float TITLE_SIZE = 64f;
    private const float CAPTION_SIZE = 24f;
    private const string TITLE = "Quorvane";

    private static readonly Raylib_cs.Color clearColor = RaylibColors.ToRaylib(Color.FromHex("#10131C"));
    private static readonly Raylib_cs.Color skyTop = RaylibColors.ToRaylib(Color.FromHex("#1E2A4A"));
    private static readonly Raylib_cs.Color skyBottom = RaylibColors.ToRaylib(Color.FromHex("#5B3A6E"));
    private static readonly Raylib_cs.Color textColor = RaylibColors.ToRaylib(Color.White);
    private static readonly Raylib_cs.Color captionColor = RaylibColors.ToRaylib(Color.FromHex("#C8CCE0"));
    private static readonly Raylib_cs.Color[] markerColors =
    {
        RaylibColors.ToRaylib(Color.FromHex("#F2C14E")),
        RaylibColors.ToRaylib(Color.FromHex("#4EC1F2")),
        RaylibColors.ToRaylib(Color.FromHex("#F25F5C")),
        RaylibColors.ToRaylib(Color.FromHex("#70C1B3")),
    };

    private readonly RaylibFont font;
    private int markerIndex;

    public RaylibRenderer(RaylibFont font) => this.font = font;

    /// <summary>Draws a whole frame; the host calls it between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        Raylib_cs.Raylib.ClearBackground(clearColor);
        Draw3D();
        DrawUI();
    }

    /// <summary>The world pass.</summary>
    protected virtual void Draw3D()
    {
        Raylib_cs.Raylib.DrawRectangleGradientV(0, 0, Screen.Width, Screen.Height, skyTop, skyBottom);
        markerIndex = 0;
        var roots = SceneManager.ActiveScene.RootObjects;
        for (var i = 0; i < roots.Count; i++) DrawMarkers(roots[i].Transform);
    }

    /// <summary>The screen-space pass, drawn over the world.</summary>
    protected virtual void DrawUI() => RaylibUIPass.Active?.Draw();

    private void DrawMarkers(Transform transform)
    {
        if (!transform.GameObject.ActiveInHierarchy) return;
        var pixelsPerUnit = Math.Min(Screen.Width, Screen.Height) / UNITS_ACROSS;
        var world = transform.Position;
        var centre = new Vector2(Screen.Width * 0.5f + world.X * pixelsPerUnit, Screen.Height * 0.5f - world.Y * pixelsPerUnit);
        var color = markerColors[markerIndex++ % markerColors.Length];
        Raylib_cs.Raylib.DrawPoly(centre, 6, MARKER_RADIUS * pixelsPerUnit, transform.EulerAngles.Z, color);
        for (var i = 0; i < transform.ChildCount; i++) DrawMarkers(transform.GetChild(i));
    }
}
