using Quorvane.Engine;

namespace Quorvane;

/// <summary>The game's named sound clips; any of them may be absent.</summary>
public sealed class AudioClips
{
    public AudioClip? buttonSound;
    public AudioClip? unlock;
    public AudioClip? tilePick;
    public AudioClip? tileJump;
    public AudioClip? win;
    public AudioClip? lose;
    public AudioClip? revive;
    public AudioClip? explosion;
}
