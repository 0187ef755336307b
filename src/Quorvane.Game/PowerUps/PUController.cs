using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Narrow stand-in for the power-up controller: the armed power-up and the hand-over of a tap to it.
/// The power-up module replaces it with the full controller (stock, sounds, the bar).
/// </summary>
public class PUController : Component
{
    /// <summary>The armed power-up that the next tap on the board goes to, or null.</summary>
    public static PUBehavior? SelectedPU { get; internal set; }

    /// <summary>Hands the tap to the armed power-up; the selection ends whether or not it accepted the cell.</summary>
    public static bool ApplyToElement(IClickableObject clickableObject, Vector3 clickPosition)
    {
        var selected = SelectedPU;
        if (selected == null) return false;
        var applied = selected.ApplyToElement(clickableObject, clickPosition);
        SelectedPU = null;
        return applied;
    }

    public static void UnloadStatic() => SelectedPU = null;
}
