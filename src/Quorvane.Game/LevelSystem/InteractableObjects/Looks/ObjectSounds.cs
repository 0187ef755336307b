using Quorvane.Engine;

namespace Quorvane;

/// <summary>The synthesised clips of the objects, made once on first use and shared by every copy.</summary>
internal static class ObjectSounds
{
    private static readonly Lazy<AudioClip> hit = new(SoundPresets.Thud);
    private static readonly Lazy<AudioClip> turn = new(SoundPresets.Whoosh);

    public static AudioClip Hit => hit.Value;

    public static AudioClip Turn => turn.Value;
}
