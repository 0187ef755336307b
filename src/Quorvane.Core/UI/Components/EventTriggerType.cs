namespace Quorvane;

/// <summary>The pointer events an <see cref="EventTrigger"/> passes on.</summary>
public enum EventTriggerType
{
    PointerDown = 0,
    PointerUp = 1,
    PointerClick = 2,
}
