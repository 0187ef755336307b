using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Passes the pointer events of its object (and of graphics under it) to handlers attached in code,
/// for surfaces that are not buttons: a dimmed background that closes a pop-up, a toast to dismiss.
/// Handlers accumulate; one added twice runs twice.
/// </summary>
public sealed class EventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private readonly List<(EventTriggerType Type, Action<PointerEventData> Call)> entries = new();

    public void Add(EventTriggerType triggerType, Action<PointerEventData> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        entries.Add((triggerType, call));
    }

    public void OnPointerDown(PointerEventData data) => Raise(EventTriggerType.PointerDown, data);

    public void OnPointerUp(PointerEventData data) => Raise(EventTriggerType.PointerUp, data);

    public void OnPointerClick(PointerEventData data) => Raise(EventTriggerType.PointerClick, data);

    private void Raise(EventTriggerType triggerType, PointerEventData data)
    {
        // By index: a handler may add another, which then waits for the next event.
        var count = entries.Count;
        for (var i = 0; i < count; i++)
            if (entries[i].Type == triggerType) entries[i].Call(data);
    }
}
