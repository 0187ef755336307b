using System.Collections;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A source of the configuration text, run by the loader with a time-out.</summary>
public abstract class RemoteConfigHandler : Component
{
    public const float TIMEOUT = 20.0f;

    /// <summary>Starts obtaining the text.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Delivers the obtained text to <see cref="RemoteConfigController"/>.</summary>
    public virtual void OnConfigLoaded()
    {
    }

    public virtual void OnTimeout()
    {
    }

    public virtual bool IsLoaded() => false;

    /// <summary>Reports true once the text was delivered, false when <see cref="TIMEOUT"/> real seconds pass first.</summary>
    public IEnumerator LoadConfig(SimpleBoolCallback configLoaded)
    {
        Init();
        var deadline = Time.UnscaledTime + TIMEOUT;
        while (true)
        {
            if (IsLoaded())
            {
                OnConfigLoaded();
                configLoaded(true);
                yield break;
            }
            if (Time.UnscaledTime > deadline)
            {
                OnTimeout();
                configLoaded(false);
                yield break;
            }
            yield return null;
        }
    }
}
