namespace Quorvane.Engine;

/// <summary>
/// Per-object overrides of a shared material's values. The renderer keeps its shared material (and so its
/// batch); only the overridden values differ. Colour flashes and colour tweens write here every frame.
/// </summary>
public sealed class MaterialPropertyBlock
{
    private Color color;
    private Color emission;
    private readonly ShaderValues values = new();

    public bool HasColor { get; private set; }

    public bool HasEmission { get; private set; }

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            HasColor = true;
        }
    }

    public Color Emission
    {
        get => emission;
        set
        {
            emission = value;
            HasEmission = true;
        }
    }

    /// <summary>The colour override under <paramref name="id"/> (see <see cref="ShaderProperty"/>); clear when unset.</summary>
    public Color GetColor(int id) =>
        id == ShaderProperty.ColorId ? (HasColor ? color : Color.Clear)
        : id == ShaderProperty.EmissionId ? (HasEmission ? emission : Color.Clear)
        : values.GetColor(id);

    public void SetColor(int id, Color value)
    {
        if (id == ShaderProperty.ColorId) Color = value;
        else if (id == ShaderProperty.EmissionId) Emission = value;
        else values.SetColor(id, value);
    }

    /// <summary>The float override under <paramref name="id"/>; 0 when unset.</summary>
    public float GetFloat(int id) => values.GetFloat(id);

    public void SetFloat(int id, float value) => values.SetFloat(id, value);

    /// <summary>Makes this block hold exactly the overrides of <paramref name="source"/>.</summary>
    public void CopyFrom(MaterialPropertyBlock source)
    {
        color = source.color;
        emission = source.emission;
        HasColor = source.HasColor;
        HasEmission = source.HasEmission;
        values.CopyFrom(source.values);
    }

    /// <summary>Drops every override; the material's own values show again.</summary>
    public void Clear()
    {
        HasColor = false;
        HasEmission = false;
        values.Clear();
    }
}
