using Quorvane.Engine;

namespace Quorvane;

/// <summary>Notes when the player presses on the surface it sits on and when they let go.</summary>
public sealed class UITouchHandler : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool isMouseDown;

    public bool IsMouseDown => isMouseDown;

    public void OnPointerDown(PointerEventData data)
    {
        Log.Info("[UI Module] On screen touched.");
        isMouseDown = true;
    }

    public void OnPointerUp(PointerEventData data) => isMouseDown = false;
}
