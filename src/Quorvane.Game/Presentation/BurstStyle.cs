namespace Quorvane;

/// <summary>
/// How one pooled burst flies: how many particles, how long they live, how fast they leave and how widely
/// around the burst's up axis, how hard they fall back along it, how big they are and whether they show
/// over the screen's pages. Speeds, pull and size are in world units at a scale of 1.
/// </summary>
public readonly record struct BurstStyle(int Count, float Lifetime, float SpeedMin, float SpeedMax, float ConeAngle, float Fall, float Size, bool OverUI)
{
    /// <summary>Paper thrown up over a won board, falling back under a strong pull, in front of the reward screen.</summary>
    public static BurstStyle Confetti { get; } = new(32, 1.6f, 4f, 8f, 50f, 9f, 0.1f, OverUI: true);

    /// <summary>A small ring of light flicked out in every direction, hardly falling.</summary>
    public static BurstStyle Sparkle { get; } = new(18, 0.55f, 2.5f, 4.5f, 180f, 1.5f, 0.1f, OverUI: true);
}
