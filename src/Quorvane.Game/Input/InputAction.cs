using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A named input bound to the pointer; it reads nothing until enabled.</summary>
public sealed class InputAction
{
    public InputAction(string name, InputActionBinding binding)
    {
        Name = name;
        Binding = binding;
    }

    public string Name { get; }

    public InputActionBinding Binding { get; }

    public bool Enabled { get; private set; }

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    /// <summary>The 2-D value of a position action; zero for a button or while disabled.</summary>
    public Vector2 ReadVector2() => Enabled && Binding == InputActionBinding.PointerPosition ? Input.PointerPosition : Vector2.Zero;

    /// <summary>True in the one frame in which the press began; holding does not repeat it.</summary>
    public bool WasPressedThisFrame() => Enabled && Binding == InputActionBinding.PointerPress && Input.PointerPressedThisFrame;
}
