using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Base of the power-ups: a scene component the controller builds from the settings' template. It
/// is busy while its effect plays, may be selected to take the next tap on the board, and is dirty
/// whenever its bar item must be redrawn. Hooks are in slot order; the base versions do little.
/// </summary>
public abstract class PUBehavior : Component
{
    protected PUSettings settings = null!;
    protected bool isBusy;
    protected bool isSelected;
    protected bool isDirty = true;

    /// <summary>Raised with the new state whenever the power-up is selected or deselected.</summary>
    public event SimpleBoolCallback? SelectStateChanged;

    public PUSettings Settings => settings;

    public bool IsBusy
    {
        get => isBusy;
        set
        {
            isBusy = value;
            isDirty = true;
        }
    }

    public bool IsSelected
    {
        get => isSelected;
        set
        {
            isSelected = value;
            isDirty = true;
            SelectStateChanged?.Invoke(value);
        }
    }

    public bool IsDirty => isDirty;

    public void InitialiseSettings(PUSettings settings) => this.settings = settings;

    public void SetDirty() => isDirty = true;

    /// <summary>The bar item has been redrawn.</summary>
    public void OnRedrawn() => isDirty = false;

    public abstract void Init();

    /// <summary>Uses a power-up that needs no cell; true when it went off.</summary>
    public abstract bool Activate();

    /// <summary>Applies the power-up to the tapped cell's clickable object; true when it accepted the cell.</summary>
    public virtual bool ApplyToElement(IClickableObject? clickableObject, Vector3 clickPosition) => false;

    public virtual void OnLevelLoaded() { }

    public virtual void OnLevelEnded() { }

    public virtual void OnSelected() => IsSelected = true;

    public virtual void OnDeselected() => IsSelected = false;

    /// <summary>The power-up takes part in this level.</summary>
    public virtual bool IsActive() => true;

    /// <summary>True: selected, then applied to a tapped cell; false: used at once.</summary>
    public virtual bool IsSelectable() => false;

    public virtual string GetFloatingMessage() => settings.floatingMessage;

    public virtual PUTimer? GetTimer() => null;

    public virtual void OnTimerTick() { }

    public virtual void ResetBehavior() { }
}
