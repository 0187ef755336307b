using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Frames the board: places the main camera above and behind its centre so every occupied cell shows.</summary>
public class CameraController : Component
{
    private const float MIN_DIVISOR = 0.0001f;

    /// <summary>Camera position relative to the board centre, before scaling.</summary>
    public Vector3 offset = new(0f, 18f, -11.2f);

    /// <summary>Margin on each side of the board's width.</summary>
    public float defaultXOffset = 1f;

    /// <summary>Margin on each side of the board's depth (world z).</summary>
    public float defaultYOffset = 2f;

    /// <summary>
    /// Frames a board of the given centre and size (between the centres of its outermost cells):
    /// orthographic cameras change their size, perspective ones their distance along <see cref="offset"/>.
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
    }
}
