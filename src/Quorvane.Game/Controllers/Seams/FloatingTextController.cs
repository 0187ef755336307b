using Quorvane.Engine;

namespace Quorvane;

/// <summary>Stand-in for the scene's floating texts service until its texts exist: set up by the game scene, shows nothing.</summary>
public sealed class FloatingTextController : Component
{
    public void Init()
    {
    }
}
