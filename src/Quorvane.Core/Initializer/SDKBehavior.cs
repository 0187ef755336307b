using Quorvane.Engine;

namespace Quorvane;

/// <summary>A platform service started by <see cref="SDKInitializer"/>; it hears when consent is settled.</summary>
public abstract class SDKBehavior : Component
{
    public virtual void Init()
    {
    }

    public virtual void OnUserConsentReceived()
    {
    }
}
