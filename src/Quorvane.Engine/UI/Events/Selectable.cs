namespace Quorvane.Engine;

/// <summary>
/// Base of controls that can be pressed and focused. Tracks the pressed state and pushes a tint to
/// its target graphic and a visual scale the draw walk applies to the control's subtree.
/// </summary>
public abstract class Selectable : Component
{
    private bool interactable = true;
    private Graphic? targetGraphic;

    /// <summary>When false the control ignores the pointer and keys (it still blocks what lies beneath).</summary>
    public bool Interactable
    {
        get => interactable;
        set { interactable = value; RefreshVisual(); }
    }

    /// <summary>The graphic tinted by state; defaults to the first graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Graphic>();
        set { targetGraphic = value; RefreshVisual(); }
    }

    /// <summary>Tint of the target graphic when idle.</summary>
    public Color NormalTint { get; set; } = Color.White;

    /// <summary>Tint while pressed.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scale drawn while pressed (1 = none).</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>True between a press on this control and its release.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True while the event system's focus is on this control.</summary>
    public bool IsFocused => ReferenceEquals(EventSystem.Current?.Focused, this);

    /// <summary>Scale the back end sees for this control's subtree.</summary>
    public float VisualScale => IsPressed ? PressedScale : 1f;

    /// <summary>Interactable here and in every enclosing alpha group.</summary>
    public bool IsInteractableInHierarchy
    {
        get
        {
            if (!interactable || !IsActiveAndEnabled) return false;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var group = t.GameObject.GetComponent<CanvasGroup>();
                if (group == null || !group.Enabled) continue;
                if (!group.Interactable) return false;
                if (group.IgnoreParentGroups) break;
            }
            return true;
        }
    }

    internal void SetPressed(bool pressed)
    {
        IsPressed = pressed;
        RefreshVisual();
    }

    protected override void OnDisable() => SetPressed(false);

    private void RefreshVisual()
    {
        var graphic = TargetGraphic;
        if (graphic == null) return;
        graphic.StateTint = !interactable ? DisabledTint : IsPressed ? PressedTint : NormalTint;
    }
}
