namespace Quorvane.Engine;

/// <summary>
/// One state machine of a player. Its pose is laid over the layers below it by <see cref="Weight"/>.
/// Each step it takes at most one trigger transition, advances the current state, fires the events
/// the step crossed, follows <see cref="AnimationState.NextState"/> at a clip's end and runs any cross-fade.
/// </summary>
public sealed class AnimationLayer
{
    // A very short looping clip under a long frame would otherwise spin through thousands of wraps.
    private const int MAX_WRAPS_PER_STEP = 64;

    private readonly AnimationPlayer player;
    private readonly List<AnimationState> states = new();
    private readonly List<AnimationTransition> transitions = new();
    private bool[] keyed = [];
    private float weight;
    private float time;
    private bool startPending;
    private int playVersion;
    private AnimationState? fadeFrom;
    private float fadeFromTime;
    private float fadeElapsed;
    private float fadeDuration;

    internal AnimationLayer(AnimationPlayer player, string name, float weight)
    {
        this.player = player;
        Name = name;
        Weight = weight;
    }

    public string Name { get; }

    /// <summary>0–1: how much of this layer's pose replaces the pose below it.</summary>
    public float Weight
    {
        get => weight;
        set => weight = Math.Clamp(value, 0f, 1f);
    }

    public IReadOnlyList<AnimationState> States => states;

    public AnimationState? CurrentState { get; private set; }

    /// <summary>Seconds since the current state began, at its speed (not wrapped).</summary>
    public float Time => time;

    /// <summary>Progress through the current clip: 0 at the start, 1 at the end; a looping clip counts on past 1 per loop.</summary>
    public float NormalizedTime => CurrentState == null ? 0f : CurrentState.Clip.Length > 0f ? time / CurrentState.Clip.Length : 1f;

    public bool IsInTransition => fadeFrom != null;

    /// <summary>Adds a state; the first state of a layer is where it starts.</summary>
    public AnimationState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        var state = new AnimationState(this, name, clip, speed);
        states.Add(state);
        player.RegisterClip(clip);
        state.Bind(player.ChannelSlots, player.SlotCount);
        MarkKeyed();
        if (CurrentState == null) Enter(state, 0f, 0f);
        return state;
    }

    /// <summary>Adds a trigger transition into <paramref name="to"/>, from <paramref name="from"/> or from any state.</summary>
    public AnimationTransition AddTransition(string trigger, AnimationState to, float fadeDuration = 0f, AnimationState? from = null)
    {
        var transition = new AnimationTransition(player.RegisterTrigger(trigger), trigger, from, to, MathF.Max(0f, fadeDuration));
        transitions.Add(transition);
        return transition;
    }

    public AnimationState? FindState(int hash)
    {
        foreach (var state in states)
            if (state.Hash == hash) return state;
        return null;
    }

    internal void Rebind()
    {
        foreach (var state in states) state.Bind(player.ChannelSlots, player.SlotCount);
        MarkKeyed();
    }

    private void MarkKeyed()
    {
        keyed = new bool[player.SlotCount];
        foreach (var state in states)
            for (var slot = 0; slot < keyed.Length; slot++)
                keyed[slot] |= state.Curves[slot] != null;
    }

    internal bool UsesTrigger(int trigger)
    {
        foreach (var transition in transitions)
            if (transition.Trigger == trigger) return true;
        return false;
    }

    /// <summary>Switches to <paramref name="state"/> at <paramref name="normalizedTime"/>, blending over <paramref name="fade"/> seconds.</summary>
    internal void Enter(AnimationState state, float normalizedTime, float fade)
    {
        if (fade > 0f && CurrentState != null)
        {
            fadeFrom = CurrentState;
            fadeFromTime = time;
            fadeElapsed = 0f;
            fadeDuration = fade;
        }
        else
        {
            fadeFrom = null;
        }
        CurrentState = state;
        time = MathF.Max(0f, normalizedTime) * state.Clip.Length;
        startPending = true;
        playVersion++;
    }

    internal void Advance(float deltaTime, bool[] triggers)
    {
        TakeTransition(triggers);
        var state = CurrentState;
        if (state == null) return;
        var version = playVersion;

        if (fadeFrom != null)
        {
            fadeFromTime += deltaTime * fadeFrom.Speed;
            fadeElapsed += deltaTime;
            if (fadeElapsed >= fadeDuration) fadeFrom = null;
        }

        var clip = state.Clip;
        var previous = time;
        time += deltaTime * state.Speed;
        if (!clip.Loop) time = MathF.Min(time, clip.Length);
        var includeStart = startPending;
        startPending = false;
        FireEvents(clip, previous, time, includeStart, version);
        if (version != playVersion) return;

        if (!clip.Loop && time >= clip.Length && state.NextState != null) Enter(state.NextState, 0f, state.NextStateFade);
    }

    /// <summary>
    /// Blends this layer's pose into <paramref name="output"/>. A value some state of the layer keys
    /// but the playing ones do not goes back to its rest pose, so an interrupted clip leaves nothing
    /// half-moved; values no state keys are not touched.
    /// </summary>
    internal void Sample(float[] rest, float[] output, bool[] written)
    {
        var state = CurrentState;
        if (state == null || weight <= 0f) return;
        var localTime = state.Clip.LocalTime(time);
        var from = fadeFrom;
        var fromTime = from?.Clip.LocalTime(fadeFromTime) ?? 0f;
        var blend = from != null ? fadeElapsed / fadeDuration : 1f;
        var curves = state.Curves;
        for (var slot = 0; slot < curves.Length; slot++)
        {
            if (!keyed[slot]) continue;
            var toCurve = curves[slot];
            var fromCurve = from?.Curves[slot];
            var value = toCurve?.Evaluate(localTime) ?? rest[slot];
            if (from != null) value = MathX.Lerp(fromCurve?.Evaluate(fromTime) ?? rest[slot], value, blend);
            output[slot] = MathX.Lerp(output[slot], value, weight);
            written[slot] = true;
        }
    }

    private void TakeTransition(bool[] triggers)
    {
        foreach (var transition in transitions)
        {
            if (!triggers[transition.Trigger]) continue;
            if (transition.From != null && !ReferenceEquals(transition.From, CurrentState)) continue;
            triggers[transition.Trigger] = false;
            Enter(transition.To, 0f, transition.FadeDuration);
            return;
        }
    }

    /// <summary>
    /// Fires each event whose moment lies in (previous, current] of time since the state began —
    /// once for every loop the step covered — plus events at the very start on the state's first step.
    /// Stops as soon as a callback switches the state.
    /// </summary>
    private void FireEvents(AnimationClip clip, float previous, float current, bool includeStart, int version)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        var length = clip.Length;
        if (length <= 0f)
        {
            if (!includeStart) return;
            for (var i = 0; i < events.Count; i++)
                if (!Dispatch(events[i], version)) return;
            return;
        }
        var firstWrap = clip.Loop ? Math.Max(0, (int)MathF.Floor(previous / length) - 1) : 0;
        var lastWrap = clip.Loop ? Math.Min((int)MathF.Floor(current / length), firstWrap + MAX_WRAPS_PER_STEP) : 0;
        for (var wrap = firstWrap; wrap <= lastWrap; wrap++)
        {
            // Indexed: enumerating the read-only list would allocate every frame.
            for (var i = 0; i < events.Count; i++)
            {
                var animationEvent = events[i];
                var moment = wrap * length + animationEvent.Time;
                var crossed = moment > previous && moment <= current;
                var atStart = includeStart && moment == previous;
                if ((crossed || atStart) && !Dispatch(animationEvent, version)) return;
            }
        }
    }

    private bool Dispatch(AnimationEvent animationEvent, int version)
    {
        player.Dispatch(animationEvent);
        return version == playVersion;
    }
}
