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

    /// <summary>The stable id of a property name (the same name always gives the same id); the same name hash the animation player uses for states.</summary>
    public static int PropertyToId(string name) => AnimationPlayer.StringToHash(name);
}
