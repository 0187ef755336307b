namespace Quorvane.Engine;

/// <summary>A pressable control raising <see cref="OnClick"/> on a click or on Enter/Space while focused.</summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Raised on a click.</summary>
    public event Action? OnClick;

    /// <summary>Raised when a press begins on the button.</summary>
    public event Action? PointerDown;

    /// <summary>Raised when a press that began on the button ends, wherever the pointer is.</summary>
    public event Action? PointerUp;

    /// <summary>Starts the pressed state and raises <see cref="PointerDown"/> when interactable.</summary>
    public void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractableInHierarchy) return;
        SetPressed(true);
        PointerDown?.Invoke();
    }

    /// <summary>Ends the pressed state and raises <see cref="PointerUp"/>.</summary>
    public void OnPointerUp(PointerEventData data)
    {
        if (!IsPressed) return;
        SetPressed(false);
        PointerUp?.Invoke();
    }

    /// <summary>Raises <see cref="OnClick"/> when interactable.</summary>
    public void OnPointerClick(PointerEventData data) => Click();

    /// <summary>Clicks as if pressed, when interactable.</summary>
    public void Click()
    {
        if (IsInteractableInHierarchy) OnClick?.Invoke();
    }
}
