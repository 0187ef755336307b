using System.Collections;

namespace Quorvane.Engine;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle, in order:
/// <see cref="Awake"/> (once, the first time the object is active),
/// <see cref="OnEnable"/> (each time it becomes active and enabled),
/// <see cref="Start"/> (once, before its first update),
/// then every frame <see cref="FixedUpdate"/> (per fixed step), <see cref="Update"/>, routines, <see cref="LateUpdate"/>;
/// <see cref="OnDisable"/> (each time it stops being active and enabled) and
/// <see cref="OnDestroy"/> (once, at the end of the frame in which it was destroyed, if it was awake).
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    /// <summary>Disabled components receive no updates; their object stays active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            // A component may be configured before it is added to an object.
            if (GameObject != null) GameObject.RefreshComponentActivation(this);
        }
    }

    public bool IsActiveAndEnabled => IsLive;

    public bool IsDestroyed { get; internal set; }

    internal bool IsAwake { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsLive { get; set; }
    internal bool IsStartPending { get; set; }
    internal int RegistryIndex { get; set; } = -1;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Starts a routine owned by this component; it stops when the component is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routines.Start(this, steps);

    /// <summary>
    /// Starts <paramref name="steps"/> on <paramref name="reuse"/> when it is an ended routine of this component,
    /// else on a new handle: a component that runs one routine after another (with steps it keeps) allocates nothing.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps, Routine? reuse) => Routines.Start(this, steps, reuse);

    /// <summary>A handle of this component that has not run, for <see cref="StartRoutine(IEnumerator, Routine?)"/> to start on.</summary>
    public Routine NewRoutineHandle() => new(this);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Routines.StopAllOf(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    internal void InvokeAwake()
    {
        IsAwake = true;
        Awake();
    }

    internal void InvokeEnable() => OnEnable();

    internal void InvokeStart()
    {
        IsStarted = true;
        Start();
    }

    internal void InvokeDisable()
    {
        Routines.StopAllOf(this);
        OnDisable();
    }

    internal void InvokeDestroy() => OnDestroy();
}
