/*
 * Turns lifecycle callbacks into ordered text entries that tests can assert on. Recorders given
 * the same list interleave their entries in call order, across objects.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Core;

/// <summary>Writes each lifecycle call into a shared journal as "name:Event".</summary>
internal sealed class LifecycleRecorder : Component
{
    public List<string> Journal { get; set; } = new();

    public Action<LifecycleRecorder>? OnUpdate { get; set; }

    private void Note(string what) => Journal.Add($"{GameObject.Name}:{what}");

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start() => Note("Start");

    protected internal override void FixedUpdate() => Note("FixedUpdate");

    protected internal override void Update()
    {
        Note("Update");
        // The note comes first, so entries caused by the hook land after this object's own Update
        // entry.
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Note("LateUpdate");

    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");
}
