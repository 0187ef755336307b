namespace Quorvane.Engine;

/// <summary>
/// Per-object overrides of a shared material's values. The renderer keeps its shared material (and so its
/// batch); only the overridden values differ. Colour flashes and colour tweens write here every frame.
/// </summary>
public sealed class MaterialPropertyBlock
{
    private Color color;
    private Color emission;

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

    /// <summary>Drops every override; the material's own values show again.</summary>
    public void Clear()
    {
        HasColor = false;
        HasEmission = false;
    }
}
