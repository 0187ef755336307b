namespace Quorvane.Engine;

/// <summary>
/// Integer ids of material values, so per-frame code (tweens, flashes) looks names up once.
/// <see cref="ColorId"/> and <see cref="EmissionId"/> address <see cref="Material.Color"/> and
/// <see cref="Material.Emission"/>; any other id names a free-form value of its own.
/// </summary>
public static class ShaderProperty
{
    public static int ColorId { get; } = PropertyToId("Color");

    public static int EmissionId { get; } = PropertyToId("Emission");

    /// <summary>The stable id of a property name (the same name always gives the same id).</summary>
    public static int PropertyToId(string name)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in name) hash = (hash ^ c) * 16777619;
            return hash;
        }
    }
}
