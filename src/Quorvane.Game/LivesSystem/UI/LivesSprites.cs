using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>The lives' marks beside the shared heart: procedural shapes the UI back end draws, white, for the views to tint.</summary>
public static class LivesSprites
{
    /// <summary>Shown in the heart instead of the count while lives are infinite.</summary>
    public static readonly Sprite Infinity = Sprite.Shape("Infinity", "infinity", new Vector2(128f, 128f));

    /// <summary>Beside the time to the next life.</summary>
    public static readonly Sprite Clock = Sprite.Shape("Clock", "clock", new Vector2(128f, 128f));
}
