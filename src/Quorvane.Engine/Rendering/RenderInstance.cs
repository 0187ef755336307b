using System.Numerics;

namespace Quorvane.Engine;

/// <summary>One drawn copy of a batch's mesh with its final colours.</summary>
/// <param name="World">Local to world, as <see cref="Transform.LocalToWorldMatrix"/> (row vectors); a GL back end transposes it for column vectors.</param>
/// <param name="Color">The material colour after the renderer's property block.</param>
/// <param name="Emission">The emission after the property block; clear for none.</param>
public readonly record struct RenderInstance(Matrix4x4 World, Color Color, Color Emission);
