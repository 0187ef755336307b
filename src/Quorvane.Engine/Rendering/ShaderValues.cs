namespace Quorvane.Engine;

/// <summary>The free-form floats and colours of a material or property block, by <see cref="ShaderProperty"/> id.</summary>
internal sealed class ShaderValues
{
    private readonly Dictionary<int, float> floats = new();
    private readonly Dictionary<int, Color> colors = new();

    public float GetFloat(int id) => floats.TryGetValue(id, out var value) ? value : 0f;

    public void SetFloat(int id, float value) => floats[id] = value;

    public bool HasFloat(int id) => floats.ContainsKey(id);

    public Color GetColor(int id) => colors.TryGetValue(id, out var value) ? value : Color.Clear;

    public void SetColor(int id, Color value) => colors[id] = value;

    public bool HasColor(int id) => colors.ContainsKey(id);

    /// <summary>Replaces every value with those of <paramref name="source"/>; allocates nothing once the tables have grown.</summary>
    public void CopyFrom(ShaderValues source)
    {
        floats.Clear();
        foreach (var (id, value) in source.floats) floats[id] = value;
        colors.Clear();
        foreach (var (id, value) in source.colors) colors[id] = value;
    }

    public void Clear()
    {
        floats.Clear();
        colors.Clear();
    }
}
