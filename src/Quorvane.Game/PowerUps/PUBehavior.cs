using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Narrow stand-in for the base of the power-up behaviours: the hook a tap on the board reaches and
/// the settings the game flow reads. The power-up module replaces it with the full base.
/// </summary>
public abstract class PUBehavior : Component
{
    /// <summary>The power-up's authored settings.</summary>
    public PUSettings settings = new();

    /// <summary>Applies the power-up to the tapped cell's clickable object; true when it accepted the cell.</summary>
    public virtual bool ApplyToElement(IClickableObject clickableObject, Vector3 clickPosition) => false;
}
