using System.Numerics;

namespace Quorvane.Engine;

/// <summary>A round solid standing along the local Y axis, centred on <see cref="Center"/>.</summary>
public abstract class UprightCollider : Collider
{
    private protected UprightCollider(float height) => Height = height;

    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    /// <summary>Full height from end to end.</summary>
    public float Height { get; set; }
}
