using System.Numerics;

namespace Quorvane.Engine;

/// <summary>One drawn copy of a batch's mesh: its world matrix (row vectors, left-handed) and its final colours.</summary>
public readonly struct RenderInstance
{
    public RenderInstance(Matrix4x4 world, Color color, Color emission)
    {
        World = world;
        Color = color;
        Emission = emission;
    }

    /// <summary>Local to world, as <see cref="Transform.LocalToWorldMatrix"/>; a GL back end transposes it for column vectors.</summary>
    public Matrix4x4 World { get; }

    /// <summary>The material colour after the renderer's property block.</summary>
    public Color Color { get; }

    /// <summary>The emission after the property block; clear for none.</summary>
    public Color Emission { get; }
}
