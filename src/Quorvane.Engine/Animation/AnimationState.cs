namespace Quorvane.Engine;

/// <summary>A named state of a layer: the clip it plays, at what speed, and where it goes when a non-looping clip ends.</summary>
public sealed class AnimationState
{
    private float speed;

    internal AnimationState(AnimationLayer layer, string name, AnimationClip clip, float speed)
    {
        Layer = layer;
        Name = name;
        Hash = AnimationPlayer.StringToHash(name);
        Clip = clip;
        Speed = speed;
    }

    public AnimationLayer Layer { get; }

    public string Name { get; }

    /// <summary><see cref="AnimationPlayer.StringToHash"/> of <see cref="Name"/>.</summary>
    public int Hash { get; }

    public AnimationClip Clip { get; }

    /// <summary>Playback rate of the clip; never below 0.</summary>
    public float Speed
    {
        get => speed;
        set => speed = MathF.Max(0f, value);
    }

    /// <summary>The state to move to when this state's non-looping clip reaches its end, or null to hold the last pose.</summary>
    public AnimationState? NextState { get; private set; }

    /// <summary>Cross-fade seconds into <see cref="NextState"/>.</summary>
    public float NextStateFade { get; private set; }

    /// <summary>The clip's curve per pose slot (transform values first, then the player's channels).</summary>
    internal AnimationCurve?[] Curves { get; private set; } = [];

    /// <summary>Moves on to <paramref name="next"/> when the clip ends.</summary>
    public AnimationState ThenPlay(AnimationState next, float fadeDuration = 0f)
    {
        NextState = next;
        NextStateFade = MathF.Max(0f, fadeDuration);
        return this;
    }

    internal void Bind(IReadOnlyDictionary<string, int> channelSlots, int slotCount)
    {
        var curves = new AnimationCurve?[slotCount];
        for (var i = 0; i < AnimationClip.PROPERTY_COUNT; i++) curves[i] = Clip.GetCurve((AnimatedProperty)i);
        foreach (var (channel, slot) in channelSlots) curves[slot] = Clip.GetCurve(channel);
        Curves = curves;
    }

    public override string ToString() => Name;
}
