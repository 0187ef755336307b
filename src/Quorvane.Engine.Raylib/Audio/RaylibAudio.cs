namespace Quorvane.Engine.Raylib;

/// <summary>The sound device and the back end playing on it. Machines without one run silent after a single warning.</summary>
public sealed class RaylibAudio : IDisposable
{
    private readonly RaylibAudioBackend? device;

    private RaylibAudio(RaylibAudioBackend? device)
    {
        this.device = device;
        Backend = device ?? (IAudioBackend)NullAudioBackend.Instance;
    }

    /// <summary>True when sound can be played.</summary>
    public bool IsReady => device is { IsDeviceAvailable: true };

    /// <summary>What the host installs as <see cref="Audio.Backend"/>: the device, or silence when there is none.</summary>
    public IAudioBackend Backend { get; }

    public static RaylibAudio Open()
    {
        Raylib_cs.Raylib.InitAudioDevice();
        if (Raylib_cs.Raylib.IsAudioDeviceReady()) return new RaylibAudio(new RaylibAudioBackend());
        Log.Warning("[Audio]: No sound device is available; running silent.");
        return new RaylibAudio(null);
    }

    /// <summary>Frees every sound, then closes the device.</summary>
    public void Dispose()
    {
        if (!IsReady) return;
        device!.Dispose();
        Raylib_cs.Raylib.CloseAudioDevice();
    }
}
