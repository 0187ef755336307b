using System.Numerics;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// Matrix conversion for rlgl. System.Numerics matrices act on row vectors (v × M); raylib's act on column
/// vectors (M × v) and store the first row first, so the same numbers read as raylib's layout are the transpose.
/// </summary>
internal static class RaylibMatrices
{
    /// <summary>An engine (row-vector) matrix in raylib's layout.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 engine) => Matrix4x4.Transpose(engine);

    /// <summary>
    /// The camera's right-handed view and projection in raylib's layout. Their product equals the engine's own
    /// view-projection, so world matrices and world-space lighting stay in engine coordinates; only winding flips
    /// (see <see cref="GpuMeshData"/>).
    /// </summary>
    public static (Matrix4x4 View, Matrix4x4 Projection) ForCamera(Camera camera) =>
        (ToRaylib(camera.RightHandedViewMatrix), ToRaylib(camera.RightHandedProjectionMatrix));
}
