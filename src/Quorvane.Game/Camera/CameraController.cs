using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Frames the board: places the main camera above and behind its centre so every occupied cell shows.</summary>
public class CameraController : Component
{
    private const float MIN_DIVISOR = 0.0001f;

    // Of the band's height, what the board's cells may fill; the rest is air above and below them.
    private const float BAND_FILL = 0.94f;

    /// <summary>Camera position relative to the board centre, before scaling.</summary>
    public Vector3 offset = new(0f, 18f, -11.2f);

    /// <summary>Margin on each side of the board's width.</summary>
    public float defaultXOffset = 1f;

    /// <summary>Margin on each side of the board's depth (world z).</summary>
    public float defaultYOffset = 2f;

    /// <summary>
    /// The band of the view's height the board must show in, as fractions from the top (X) to the
    /// bottom (Y): the whole view unless the screen's own panels cover its top and bottom.
    /// </summary>
    public Vector2 viewBand = new(0f, 1f);

    /// <summary>
    /// Frames a board of the given centre and size (between the centres of its outermost cells):
    /// orthographic cameras change their size, perspective ones their distance along <see cref="offset"/>.
    /// With a <see cref="viewBand"/> narrower than the view, the framing then backs off until the
    /// board's cells fit the band and slides the camera so they sit in its middle.
    /// </summary>
    public void Reposition(Vector3 targetPosition, Vector3 levelSize)
    {
        var camera = GetComponent<Camera>();
        if (camera == null) return;
        var w = levelSize.X + 2f * defaultXOffset;
        var h = levelSize.Z + 2f * defaultYOffset;
        var aspect = camera.Aspect;
        if (camera.Orthographic)
        {
            camera.OrthographicSize = MathF.Max(h / 2f, w / (2f * MathF.Max(aspect, MIN_DIVISOR)));
            Transform.Position = targetPosition + offset;
        }
        else
        {
            var k = 2f * offset.Length() * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
            var s = MathF.Max(w / MathF.Max(k * aspect, MIN_DIVISOR), h / MathF.Max(k, MIN_DIVISOR));
            Transform.Position = targetPosition + s * offset;
        }
        Transform.LookAt(targetPosition);
        if (viewBand.X > 0f || viewBand.Y < 1f) FitIntoBand(camera, targetPosition, levelSize);
    }

    private void FitIntoBand(Camera camera, Vector3 target, Vector3 size)
    {
        var band = MathF.Max(viewBand.Y - viewBand.X, MIN_DIVISOR);
        var (top, bottom) = ProjectedRows(camera, target, size);
        // Farther off only: the framing above already fits the width, which must stay fitted.
        var backOff = MathF.Max(1f, (bottom - top) / (band * BAND_FILL));
        if (camera.Orthographic) camera.OrthographicSize *= backOff;
        else Transform.Position = target + backOff * (Transform.Position - target);
        (top, bottom) = ProjectedRows(camera, target, size);
        // The view's height in world units at the board's distance; raising the camera lowers the board.
        var viewHeight = camera.Orthographic
            ? 2f * camera.OrthographicSize
            : 2f * Vector3.Distance(Transform.Position, target) * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var bandCentreBelowBoard = (viewBand.X + viewBand.Y) / 2f - (top + bottom) / 2f;
        Transform.Position += Transform.Up * (bandCentreBelowBoard * viewHeight);
    }

    // The board's far and near edges as fractions of the view's height from the top, at its corners.
    private static (float Top, float Bottom) ProjectedRows(Camera camera, Vector3 target, Vector3 size)
    {
        var height = MathF.Max(camera.PixelHeight, 1);
        var top = float.MaxValue;
        var bottom = float.MinValue;
        for (var corner = 0; corner < 4; corner++)
        {
            var x = (corner & 1) == 0 ? -0.5f : 0.5f;
            var z = (corner & 2) == 0 ? -0.5f : 0.5f;
            // A cell reaches half a cell beyond its centre.
            var point = target + new Vector3(x * (size.X + 1f), 0f, z * (size.Z + 1f));
            var y = camera.WorldToScreenPoint(point).Y / height;
            top = MathF.Min(top, y);
            bottom = MathF.Max(bottom, y);
        }
        return (top, bottom);
    }
}
