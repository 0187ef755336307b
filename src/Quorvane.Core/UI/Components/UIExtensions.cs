using Quorvane.Engine;

namespace Quorvane;

/// <summary>Attaching pointer handlers to UI objects that are not buttons.</summary>
public static class UIExtensions
{
    /// <summary>Calls <paramref name="call"/> with the event's data on each <paramref name="triggerType"/> event of the target's object.</summary>
    public static void AddEvent(this Component target, EventTriggerType triggerType, Action<PointerEventData> call) =>
        target.GameObject.AddEvent(triggerType, call);

    public static void AddEvent(this GameObject target, EventTriggerType triggerType, Action<PointerEventData> call)
    {
        var trigger = target.GetComponent<EventTrigger>() ?? target.AddComponent<EventTrigger>();
        trigger.Add(triggerType, call);
    }
}
