namespace Quorvane.Engine;

/// <summary>
/// A clip built in code: keyed curves on transform values and on named float channels, a
/// length, a loop flag and timed events. Clips hold no playback state, so many players can share one.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>Number of <see cref="AnimatedProperty"/> values; float channels come after them in a pose.</summary>
    internal const int PROPERTY_COUNT = 9;

    private readonly AnimationCurve?[] transformCurves = new AnimationCurve?[PROPERTY_COUNT];
    private readonly Dictionary<string, AnimationCurve> channelCurves = new(StringComparer.Ordinal);
    private readonly List<AnimationEvent> events = new();

    /// <param name="name">Shown in logs.</param>
    /// <param name="length">Seconds; a clip of length 0 is over as soon as it starts.</param>
    /// <param name="loop">Wrap at the end instead of holding the last pose.</param>
    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = MathF.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Events in time order (events at the same time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Names of the float channels this clip keys.</summary>
    public IEnumerable<string> Channels => channelCurves.Keys;

    /// <summary>Keys a transform value; replaces an earlier curve for it.</summary>
    public AnimationClip SetCurve(AnimatedProperty property, AnimationCurve curve)
    {
        transformCurves[(int)property] = curve;
        return this;
    }

    /// <summary>Keys a named float channel that scripts read with <see cref="AnimationPlayer.GetFloat"/>.</summary>
    public AnimationClip SetCurve(string channel, AnimationCurve curve)
    {
        channelCurves[channel] = curve;
        return this;
    }

    public AnimationCurve? GetCurve(AnimatedProperty property) => transformCurves[(int)property];

    public AnimationCurve? GetCurve(string channel) => channelCurves.GetValueOrDefault(channel);

    /// <summary>Adds an event heard by the receivers on the player's object; the time is kept within the clip.</summary>
    public AnimationClip AddEvent(float time, string functionName) => Insert(new AnimationEvent(ClampTime(time), functionName, null));

    /// <summary>Adds an event that calls <paramref name="callback"/> with the player that crossed it.</summary>
    public AnimationClip AddEvent(float time, Action<AnimationPlayer> callback) => Insert(new AnimationEvent(ClampTime(time), null, callback));

    /// <summary>The clip-local time for <paramref name="time"/> seconds since the start: wrapped when looping, held at the end otherwise.</summary>
    public float LocalTime(float time)
    {
        if (Length <= 0f || time <= 0f) return 0f;
        return Loop ? time % Length : MathF.Min(time, Length);
    }

    private float ClampTime(float time) => Math.Clamp(time, 0f, Length);

    private AnimationClip Insert(AnimationEvent animationEvent)
    {
        var index = events.Count;
        while (index > 0 && events[index - 1].Time > animationEvent.Time) index--;
        events.Insert(index, animationEvent);
        return this;
    }

    public override string ToString() => Name;
}
