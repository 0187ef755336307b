using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Turns the frame's pointer and keys into UI events. Each frame it finds the topmost graphic
/// under the pointer and sends press, release, click and drag to the nearest receivers at or above
/// it (all in one frame for a press released before the frame began); it keeps a focused control
/// that Tab (Shift+Tab back) moves through and Enter or Space clicks, among the controls a press at
/// their middle would reach, in reading order (<see cref="FocusNavigator"/>).
/// One instance is current; it reuses its buffers, so a frame allocates nothing.
/// </summary>
public sealed class EventSystem : Component
{
    private readonly UIRaycaster raycaster = new();
    private readonly FocusNavigator navigator = new();
    private readonly PointerEventData data = new();
    private int castFrame = -1;
    private bool pressActive;
    private IPointerDownHandler? pressTarget;
    private IPointerClickHandler? clickTarget;
    private IDragHandler? dragTarget;
    private Vector2 lastPosition;

    static EventSystem() => ClassWideState.RegisterEngine(() => Current = null);

    /// <summary>The event system in charge, the most recently enabled one.</summary>
    public static EventSystem? Current { get; private set; }

    /// <summary>Pointer travel in screen pixels before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The focused control, or null.</summary>
    public Selectable? Focused { get; set; }

    /// <summary>The graphic under the pointer this frame.</summary>
    public Graphic? Hovered { get { EnsureCast(); return raycaster.Hit; } }

    /// <summary>True when the pointer is over a UI graphic that catches it (the game then ignores the tap).</summary>
    public static bool IsPointerOverUI() => Current != null && Current.Hovered != null;

    /// <summary>True when a UI graphic that catches the pointer lies under <paramref name="screenPoint"/>: a press there would stay with the UI.</summary>
    public static bool IsScreenPointOverUI(Vector2 screenPoint)
    {
        if (Current == null) return false;
        return screenPoint == Input.PointerPosition ? Current.Hovered != null : Current.navigator.IsOverUI(screenPoint);
    }

    /// <summary>True when a press at the middle of <paramref name="selectable"/> would reach it now: on screen, interactable and not covered.</summary>
    public bool IsReachable(Selectable selectable) => navigator.IsReachable(selectable);

    /// <summary>The current event system, creating a kept one when there is none.</summary>
    public static EventSystem EnsureExists()
    {
        if (Current != null && GameObject.IsAlive(Current.GameObject)) return Current;
        var host = new GameObject("EventSystem");
        GameObject.DontDestroyOnLoad(host);
        return host.AddComponent<EventSystem>();
    }

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(Current, this)) Current = null;
        CancelPress();
    }

    protected internal override void Update()
    {
        if (!ReferenceEquals(Current, this)) return;
        castFrame = -1;
        EnsureCast();
        var position = Input.PointerPosition;
        data.Delta = position - lastPosition;
        data.Position = position;
        data.Hovered = raycaster.Hit;
        lastPosition = position;

        if (Input.PointerPressedThisFrame)
        {
            // A press still open here was let go earlier in this frame, before the new one began.
            if (pressActive) EndPress();
            BeginPress(position);
        }
        else if (pressActive && Input.PointerHeld) ContinuePress(position);
        // Released, or pressed and released inside this frame: down, then up, then the click.
        if (pressActive && !Input.PointerHeld) EndPress();
        HandleKeys();
    }

    private void EnsureCast()
    {
        if (castFrame == Time.FrameCount) return;
        castFrame = Time.FrameCount;
        raycaster.Cast(Input.PointerPosition);
    }

    private void BeginPress(Vector2 position)
    {
        pressActive = true;
        data.PressPosition = position;
        data.IsDragging = false;
        var hit = raycaster.HitInteractable ? raycaster.Hit : null;
        pressTarget = FindHandler<IPointerDownHandler>(hit);
        clickTarget = FindHandler<IPointerClickHandler>(hit);
        dragTarget = FindHandler<IDragHandler>(hit);
        var selectable = FindHandler<Selectable>(hit);
        Focused = selectable != null && selectable.IsInteractableInHierarchy ? selectable : null;
        pressTarget?.OnPointerDown(data);
    }

    private void ContinuePress(Vector2 position)
    {
        if (dragTarget == null) return;
        if (!data.IsDragging && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            data.IsDragging = true;
            // A drag takes the press over: the pressed control lets go and will not click.
            (pressTarget as IPointerUpHandler)?.OnPointerUp(data);
            pressTarget = null;
            clickTarget = null;
            dragTarget.OnBeginDrag(data);
        }
        if (data.IsDragging && data.Delta != Vector2.Zero) dragTarget.OnDrag(data);
    }

    private void EndPress()
    {
        if (IsReceiving(pressTarget)) (pressTarget as IPointerUpHandler)?.OnPointerUp(data);
        var releasedOn = FindHandler<IPointerClickHandler>(raycaster.HitInteractable ? raycaster.Hit : null);
        if (clickTarget != null && ReferenceEquals(releasedOn, clickTarget)) clickTarget.OnPointerClick(data);
        if (data.IsDragging && IsReceiving(dragTarget)) dragTarget!.OnEndDrag(data);
        ClearPress();
    }

    private void CancelPress()
    {
        if (IsReceiving(pressTarget)) (pressTarget as IPointerUpHandler)?.OnPointerUp(data);
        if (data.IsDragging && IsReceiving(dragTarget)) dragTarget!.OnEndDrag(data);
        ClearPress();
    }

    private void ClearPress()
    {
        pressActive = false;
        data.IsDragging = false;
        pressTarget = null;
        clickTarget = null;
        dragTarget = null;
    }

    private void HandleKeys()
    {
        if (Focused != null && !Focused.IsInteractableInHierarchy) Focused = null;
        if (Input.IsKeyPressedThisFrame(Key.Tab)) Focused = navigator.Next(raycaster.Selectables, Focused, IsShiftDown() ? -1 : 1);
        // A focused control under a cover or a pop-up keeps its focus but takes no key until it is in reach again.
        if (Focused is Button button && (Input.IsKeyPressedThisFrame(Key.Enter) || Input.IsKeyPressedThisFrame(Key.Space)) && navigator.IsReachable(button))
            button.Click();
    }

    // A Shift let go before the frame that saw the Tab still counts: the press queue keeps both.
    private static bool IsShiftDown() => Input.IsKeyHeld(Key.Shift) || Input.IsKeyPressedThisFrame(Key.Shift);

    private static bool IsReceiving(object? handler) => handler is Component { IsActiveAndEnabled: true };

    internal static T? FindHandler<T>(Graphic? hit) where T : class
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T handler && components[i].IsActiveAndEnabled) return handler;
        }
        return null;
    }
}
