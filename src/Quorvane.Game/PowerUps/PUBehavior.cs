using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Narrow stand-in for the base of the power-up behaviours: only the hook a tap on the board reaches.
/// The power-up module replaces it with the full base.
/// </summary>
public abstract class PUBehavior : Component
{
    /// <summary>Applies the power-up to the tapped cell's clickable object; true when it accepted the cell.</summary>
    public virtual bool ApplyToElement(IClickableObject clickableObject, Vector3 clickPosition) => false;
}
