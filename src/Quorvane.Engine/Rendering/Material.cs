namespace Quorvane.Engine;

/// <summary>
/// How a surface is drawn: a base colour and an optional emission. Many renderers share one material
/// (see <see cref="MeshRenderer.SharedMaterial"/>), so changing it changes all of them; a renderer that needs
/// its own copy takes <see cref="MeshRenderer.Material"/>, and a per-object colour that keeps batching goes in a
/// <see cref="MaterialPropertyBlock"/>.
/// </summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    /// <summary>A copy of <paramref name="source"/> marked as an instance.</summary>
    public Material(Material source)
    {
        Name = source.Name + " (Instance)";
        Color = source.Color;
        Emission = source.Emission;
        RenderOrder = source.RenderOrder;
        IsInstance = true;
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    /// <summary>Light the surface gives off regardless of shading; null for none.</summary>
    public Color? Emission { get; set; }

    /// <summary>Batches draw in ascending order (ties keep scene order); raise it for see-through surfaces.</summary>
    public int RenderOrder { get; set; }

    /// <summary>True for a renderer's private copy made by <see cref="MeshRenderer.Material"/>.</summary>
    public bool IsInstance { get; }

    public override string ToString() => $"Material '{Name}'";
}
