namespace Quorvane.Engine;

/// <summary>
/// The access point to the playback device. Every new host starts on a
/// <see cref="HeadlessAudioBackend"/>; a windowed host sets its own device (or
/// <see cref="NullAudioBackend"/> when none opens) once its first frame is drawn.
/// </summary>
public static class Audio
{
    private static IAudioBackend backend = new HeadlessAudioBackend();

    static Audio()
    {
        ClassWideState.RegisterEngine(Reset);
        EngineHost.BeforeRender += UpdateBackend;
    }

    /// <summary>The device in use; setting null means no device.</summary>
    public static IAudioBackend Backend
    {
        get => backend;
        set => backend = value ?? NullAudioBackend.Instance;
    }

    /// <summary>True when a real or simulated device can sound.</summary>
    public static bool IsDeviceAvailable => backend.IsDeviceAvailable;

    private static void Reset()
    {
        backend = new HeadlessAudioBackend();
        // A new host clears its frame events before the resets run, so hook in again; a disposed one
        // does not, so take the old hook out first.
        EngineHost.BeforeRender -= UpdateBackend;
        EngineHost.BeforeRender += UpdateBackend;
    }

    private static void UpdateBackend() => backend.Update();
}
