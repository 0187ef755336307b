using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A view into the scene, placed by its object's transform (scale ignored). Conventions: +X right, +Y up,
/// +Z forward (left-handed, like <see cref="Transform"/>); screen points are pixels with the origin at the
/// top-left, as <see cref="Input"/> reports them (pixels of its <see cref="TargetTexture"/> for a camera that draws
/// into one), plus a depth in world units along the camera's forward axis.
/// <para>
/// Handedness rule for a right-handed (GL) back end: use <see cref="RightHandedViewMatrix"/> (our view with Z
/// negated, so the camera looks down −Z) with <see cref="RightHandedProjectionMatrix"/>, or equivalently mirror
/// every world point as (x, y, −z) — camera position, target and up included — before handing it over. The mirror
/// flips triangle winding, which turns our outward faces into counter-clockwise, GL's default front faces.
/// Feeding our coordinates to a GL look-at unchanged shows the image mirrored left to right.
/// </para>
/// </summary>
public sealed class Camera : Component
{
    internal static LiveList<Camera> Live { get; } = new();

    private float? aspectOverride;

    /// <summary>
    /// The camera tagged main, else the live camera with the highest <see cref="Depth"/>; null when none is live.
    /// Cameras that draw into a texture are never the main one.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            for (var i = 0; i < Live.Count; i++)
            {
                var camera = Live[i];
                if (camera.TargetTexture != null) continue;
                if (camera.IsMain) return camera;
                if (best == null || camera.Depth > best.Depth) best = camera;
            }
            return best;
        }
    }

    /// <summary>Tags this camera as the main one; the first live tagged camera wins <see cref="Main"/>.</summary>
    public bool IsMain { get; set; }

    public bool Orthographic { get; set; }

    /// <summary>Half the visible height in world units when <see cref="Orthographic"/>.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees when perspective.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Width over height of the view: its picture's unless set; <see cref="ResetAspect"/> goes back to the picture's.</summary>
    public float Aspect
    {
        get => aspectOverride ?? (float)PixelWidth / PixelHeight;
        set => aspectOverride = value;
    }

    /// <summary>
    /// Where the camera draws: the screen when null, else this texture, in whose pixels
    /// <see cref="WorldToScreenPoint"/> and <see cref="ScreenToWorldPoint"/> then count.
    /// </summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Width in pixels of what the camera draws into: its texture's, else the screen's.</summary>
    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>What the back end clears the screen to before drawing this camera.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Draw order among cameras: lower first; also the priority for <see cref="Main"/>.</summary>
    public float Depth { get; set; }

    /// <summary>Layers this camera draws (bit n = layer n); every layer but <see cref="Layers.OFFSCREEN"/> unless set.</summary>
    public int CullingMask { get; set; } = Layers.ON_SCREEN_MASK;

    public void ResetAspect() => aspectOverride = null;

    /// <summary>World to view space (left-handed: +Z forward), for row vectors as System.Numerics uses them.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Matrix4x4.Invert(CameraToWorld, out var view);
            return view;
        }
    }

    /// <summary>View space to clip space: x and y in [−1, 1] (y up), depth in [0, 1] from near to far.</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2f * OrthographicSize * Aspect, 2f * OrthographicSize, NearClipPlane, FarClipPlane)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathX.DEG_TO_RAD, Aspect, NearClipPlane, FarClipPlane);

    /// <summary><see cref="ViewMatrix"/> followed by Z negation: a right-handed view looking down −Z.</summary>
    public Matrix4x4 RightHandedViewMatrix => ViewMatrix * mirrorZ;

    /// <summary>The projection that goes with <see cref="RightHandedViewMatrix"/>; their product equals ours.</summary>
    public Matrix4x4 RightHandedProjectionMatrix => mirrorZ * ProjectionMatrix;

    /// <summary>Screen pixels (origin top-left) of a world point; Z is its depth along the camera's forward axis (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        // Points behind a perspective camera project mirrored, as usual; callers check Z.
        var scale = Orthographic ? 1f : MathF.Abs(view.Z) < 1e-6f ? 1e-6f : view.Z;
        var half = HalfExtentsAtUnitDepth();
        var ndcX = view.X / (half.X * scale);
        var ndcY = view.Y / (half.Y * scale);
        return new Vector3((ndcX + 1f) * 0.5f * PixelWidth, (1f - ndcY) * 0.5f * PixelHeight, view.Z);
    }

    /// <summary>The world point under a screen pixel at <c>screen.Z</c> world units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ndc = ScreenToNdc(screen.X, screen.Y);
        var half = HalfExtentsAtUnitDepth();
        var scale = Orthographic ? 1f : screen.Z;
        var view = new Vector3(ndc.X * half.X * scale, ndc.Y * half.Y * scale, screen.Z);
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    /// <summary>
    /// The picking ray through a screen pixel: it starts on the near plane and runs away from the camera
    /// (parallel to forward when orthographic, from the eye when perspective).
    /// </summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen, NearClipPlane));
        var direction = Orthographic ? Transform.Forward : near - Transform.Position;
        return new Ray(near, direction);
    }

    /// <summary>Fills <paramref name="cameras"/> with the live cameras that draw into a texture, in the order they came alive.</summary>
    public static void CollectTextureCameras(List<Camera> cameras)
    {
        cameras.Clear();
        for (var i = 0; i < Live.Count; i++)
            if (Live[i].TargetTexture != null) cameras.Add(Live[i]);
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    private static readonly Matrix4x4 mirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    private Matrix4x4 CameraToWorld => Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>Half width and height of the view: in world units when orthographic, per unit of depth when perspective.</summary>
    private Vector2 HalfExtentsAtUnitDepth()
    {
        var halfHeight = Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * 0.5f * MathX.DEG_TO_RAD);
        return new Vector2(halfHeight * Aspect, halfHeight);
    }

    private Vector2 ScreenToNdc(float x, float y) => new(x / PixelWidth * 2f - 1f, 1f - y / PixelHeight * 2f);
}
