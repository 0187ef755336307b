using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Plays clips on its object's transform through layered state machines. Layers run in order,
/// each laying its pose over the ones below by its weight. The rest pose is the transform as it
/// was on the first step; a value a layer keys in some state returns to it while the playing
/// state does not key it, and a value no state keys is left to other code. Triggers stay set until a transition uses them or they are reset. Runs on game time by
/// default (<see cref="UpdateMode"/>), and allocates nothing per frame once set up.
/// </summary>
public sealed class AnimationPlayer : Component
{
    private readonly List<AnimationLayer> layers = new(2);
    private readonly Dictionary<string, int> channelSlots = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> triggerIds = new(StringComparer.Ordinal);
    private readonly List<IAnimationEventReceiver> receivers = new(2);
    private bool[] triggers = [];
    private float[] rest = new float[AnimationClip.PROPERTY_COUNT];
    private float[] output = new float[AnimationClip.PROPERTY_COUNT];
    private bool[] written = new bool[AnimationClip.PROPERTY_COUNT];
    private bool restCaptured;
    private bool warnedNoReceiver;

    public AnimationPlayer()
    {
        layers.Add(new AnimationLayer(this, "Base Layer", 1f));
    }

    public AnimationUpdateMode UpdateMode { get; set; } = AnimationUpdateMode.Scaled;

    public IReadOnlyList<AnimationLayer> Layers => layers;

    public AnimationLayer BaseLayer => layers[0];

    /// <summary>The base layer's current state.</summary>
    public AnimationState? CurrentState => BaseLayer.CurrentState;

    /// <summary>The base layer's progress through its clip; see <see cref="AnimationLayer.NormalizedTime"/>.</summary>
    public float NormalizedTime => BaseLayer.NormalizedTime;

    internal IReadOnlyDictionary<string, int> ChannelSlots => channelSlots;

    internal int SlotCount => rest.Length;

    /// <summary>The stable identifier of a state or trigger name, for callers that look names up once.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in name) hash = (hash ^ c) * 16777619;
            return hash;
        }
    }

    public AnimationLayer AddLayer(string name, float weight = 1f)
    {
        var layer = new AnimationLayer(this, name, weight);
        layers.Add(layer);
        return layer;
    }

    /// <summary>Adds a state to the base layer.</summary>
    public AnimationState AddState(string name, AnimationClip clip, float speed = 1f) => BaseLayer.AddState(name, clip, speed);

    /// <summary>Adds a trigger transition to the base layer.</summary>
    public AnimationTransition AddTransition(string trigger, AnimationState to, float fadeDuration = 0f, AnimationState? from = null) =>
        BaseLayer.AddTransition(trigger, to, fadeDuration, from);

    /// <summary>Starts a state at once at <paramref name="normalizedTime"/>, on <paramref name="layer"/> or (−1) the first layer that has it.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Switch(StringToHash(stateName), stateName, layer, normalizedTime, 0f);

    public void Play(int stateHash, int layer = -1, float normalizedTime = 0f) => Switch(stateHash, null, layer, normalizedTime, 0f);

    /// <summary>Starts a state from its beginning, blending from the current pose over <paramref name="fadeDuration"/> seconds.</summary>
    public void CrossFade(string stateName, float fadeDuration, int layer = -1) => Switch(StringToHash(stateName), stateName, layer, 0f, MathF.Max(0f, fadeDuration));

    /// <summary>Sets a trigger; the first matching transition takes it on the next step.</summary>
    public void SetTrigger(string trigger)
    {
        if (triggerIds.TryGetValue(trigger, out var id)) triggers[id] = true;
        else Log.Warning($"[Animation]: No transition of '{GameObject?.Name}' uses the trigger '{trigger}'.");
    }

    public void ResetTrigger(string trigger)
    {
        if (triggerIds.TryGetValue(trigger, out var id)) triggers[id] = false;
    }

    public bool IsTriggerSet(string trigger) => triggerIds.TryGetValue(trigger, out var id) && triggers[id];

    public float GetLayerWeight(int layer) => layer >= 0 && layer < layers.Count ? layers[layer].Weight : 0f;

    /// <summary>Sets a layer's weight (0–1); tweens drive this to fade a layer in and out.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer >= 0 && layer < layers.Count) layers[layer].Weight = weight;
        else Log.Warning($"[Animation]: '{GameObject?.Name}' has no layer {layer}.");
    }

    /// <summary>The current value of a float channel (0 when no clip keys it).</summary>
    public float GetFloat(string channel) => channelSlots.TryGetValue(channel, out var slot) ? output[slot] : 0f;

    /// <summary>Advances every layer by <paramref name="deltaTime"/> seconds and writes the pose; the per-frame update calls this.</summary>
    public void Evaluate(float deltaTime)
    {
        if (!restCaptured) CaptureRestPose();
        foreach (var layer in layers) layer.Advance(deltaTime, triggers);
        Array.Copy(rest, output, rest.Length);
        Array.Clear(written);
        foreach (var layer in layers) layer.Sample(rest, output, written);
        ApplyPose();
    }

    protected internal override void Update() =>
        Evaluate(UpdateMode == AnimationUpdateMode.Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime);

    internal void RegisterClip(AnimationClip clip)
    {
        var added = false;
        foreach (var channel in clip.Channels)
        {
            if (channelSlots.ContainsKey(channel)) continue;
            channelSlots.Add(channel, AnimationClip.PROPERTY_COUNT + channelSlots.Count);
            added = true;
        }
        if (!added) return;
        var size = AnimationClip.PROPERTY_COUNT + channelSlots.Count;
        Array.Resize(ref rest, size);
        Array.Resize(ref output, size);
        Array.Resize(ref written, size);
        foreach (var layer in layers) layer.Rebind();
    }

    internal int RegisterTrigger(string trigger)
    {
        if (triggerIds.TryGetValue(trigger, out var id)) return id;
        id = triggerIds.Count;
        triggerIds.Add(trigger, id);
        Array.Resize(ref triggers, id + 1);
        return id;
    }

    internal void Dispatch(AnimationEvent animationEvent)
    {
        animationEvent.Callback?.Invoke(this);
        if (animationEvent.FunctionName == null) return;
        receivers.Clear();
        GameObject.GetComponents(receivers);
        foreach (var receiver in receivers) receiver.OnAnimationEvent(animationEvent);
        if (receivers.Count == 0 && !warnedNoReceiver)
        {
            warnedNoReceiver = true;
            Log.Warning($"[Animation]: Event '{animationEvent.FunctionName}' on '{GameObject.Name}' has no receiver.");
        }
    }

    private void Switch(int hash, string? name, int layerIndex, float normalizedTime, float fade)
    {
        if (layerIndex >= layers.Count)
        {
            Log.Warning($"[Animation]: '{GameObject?.Name}' has no layer {layerIndex}.");
            return;
        }
        for (var i = layerIndex < 0 ? 0 : layerIndex; i < layers.Count; i++)
        {
            var state = layers[i].FindState(hash);
            if (state != null)
            {
                layers[i].Enter(state, normalizedTime, fade);
                return;
            }
            if (layerIndex >= 0) break;
        }
        Log.Warning($"[Animation]: '{GameObject?.Name}' has no state '{name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}'.");
    }

    private void CaptureRestPose()
    {
        restCaptured = true;
        var position = Transform.LocalPosition;
        var euler = Transform.LocalEulerAngles;
        var scale = Transform.LocalScale;
        rest[0] = position.X; rest[1] = position.Y; rest[2] = position.Z;
        rest[3] = euler.X; rest[4] = euler.Y; rest[5] = euler.Z;
        rest[6] = scale.X; rest[7] = scale.Y; rest[8] = scale.Z;
    }

    private void ApplyPose()
    {
        if (written[0] || written[1] || written[2])
            Transform.LocalPosition = Merge(Transform.LocalPosition, 0);
        // Unkeyed Euler axes come from the rest pose: re-reading them from the rotation each
        // frame could flip to an equivalent set of angles and break the keyed axis.
        if (written[3] || written[4] || written[5])
            Transform.LocalEulerAngles = new Vector3(output[3], output[4], output[5]);
        if (written[6] || written[7] || written[8])
            Transform.LocalScale = Merge(Transform.LocalScale, 6);
    }

    private Vector3 Merge(Vector3 current, int first) => new(
        written[first] ? output[first] : current.X,
        written[first + 1] ? output[first + 1] : current.Y,
        written[first + 2] ? output[first + 2] : current.Z);
}
