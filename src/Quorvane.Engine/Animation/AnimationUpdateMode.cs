namespace Quorvane.Engine;

/// <summary>Which clock drives an <see cref="AnimationPlayer"/>.</summary>
public enum AnimationUpdateMode
{
    /// <summary>Game time: stops while the time scale is 0.</summary>
    Scaled,
    /// <summary>Real time: keeps running under a pause (menus, pointers).</summary>
    Unscaled,
}
