namespace Quorvane.Engine;

/// <summary>
/// How a surface is drawn: a base colour and an optional emission. Many renderers share one material
/// (see <see cref="MeshRenderer.SharedMaterial"/>), so changing it changes all of them; a renderer that needs
/// its own copy takes <see cref="MeshRenderer.Material"/>, and a per-object colour that keeps batching goes in a
/// <see cref="MaterialPropertyBlock"/>.
/// </summary>
public sealed class Material
{
    private readonly ShaderValues values = new();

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
        values.CopyFrom(source.values);
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    /// <summary>Light the surface gives off regardless of shading; null for none.</summary>
    public Color? Emission { get; set; }

    /// <summary>Batches draw in ascending order (ties keep scene order); raise it for see-through surfaces.</summary>
    public int RenderOrder { get; set; }

    /// <summary>True for a renderer's private copy made by <see cref="MeshRenderer.Material"/>.</summary>
    public bool IsInstance { get; }

    /// <summary>The colour under <paramref name="id"/>: <see cref="Color"/>, <see cref="Emission"/> (clear with none) or a free-form colour (clear when unset).</summary>
    public Color GetColor(int id) =>
        id == ShaderProperty.ColorId ? Color : id == ShaderProperty.EmissionId ? Emission ?? Color.Clear : values.GetColor(id);

    public void SetColor(int id, Color value)
    {
        if (id == ShaderProperty.ColorId) Color = value;
        else if (id == ShaderProperty.EmissionId) Emission = value;
        else values.SetColor(id, value);
    }

    /// <summary>The free-form float under <paramref name="id"/>; 0 when unset.</summary>
    public float GetFloat(int id) => values.GetFloat(id);

    public void SetFloat(int id, float value) => values.SetFloat(id, value);

    public override string ToString() => $"Material '{Name}'";
}
