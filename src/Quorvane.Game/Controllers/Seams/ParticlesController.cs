using Quorvane.Engine;

namespace Quorvane;

/// <summary>Stand-in for the scene's particle effects service until its effects exist: set up by the scene controllers, plays nothing.</summary>
public sealed class ParticlesController : Component
{
    public void Init()
    {
    }
}
