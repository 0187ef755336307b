namespace Quorvane.Engine.Raylib;

/// <summary>The sound device. Machines without one run silent after a single warning.</summary>
public sealed class RaylibAudio : IDisposable
{
    private RaylibAudio(bool isReady) => IsReady = isReady;

    /// <summary>True when sound can be played.</summary>
    public bool IsReady { get; private set; }

    public static RaylibAudio Open()
    {
        Raylib_cs.Raylib.InitAudioDevice();
        var ready = Raylib_cs.Raylib.IsAudioDeviceReady();
        if (!ready) Log.Warning("[Audio]: No sound device is available; running silent.");
        return new RaylibAudio(ready);
    }

    public void Dispose()
    {
        if (!IsReady) return;
        Raylib_cs.Raylib.CloseAudioDevice();
        IsReady = false;
    }
}
