namespace Quorvane.Engine;

/// <summary>
/// The ears of the scene. Only one listener hears: the first enabled one. Spatial sources
/// measure distance and direction from it; without one, every source sounds as 2-D.
/// </summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> enabledListeners = new(2);

    static AudioListener()
    {
        ClassWideState.RegisterEngine(enabledListeners.Clear);
    }

    /// <summary>The listener that hears, or null.</summary>
    public static AudioListener? Active => enabledListeners.Count > 0 ? enabledListeners[0] : null;

    protected override void OnEnable()
    {
        enabledListeners.Add(this);
        if (enabledListeners.Count > 1)
            Log.Warning($"[Audio]: More than one audio listener is enabled; '{enabledListeners[0].Name}' hears, '{Name}' is ignored.");
    }

    protected override void OnDisable() => enabledListeners.Remove(this);
}
