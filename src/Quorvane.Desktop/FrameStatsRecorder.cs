using System.Diagnostics;
using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>
/// Times each whole frame (update, render and buffer swap) as the interval between consecutive updates. It
/// outlives scene loads and measures the last scene loaded: each load starts the figures over, so a level
/// run counts its play, not the start-up and the level's build before it.
/// </summary>
internal sealed class FrameStatsRecorder : Component
{
    private long last;

    public FrameStats Stats { get; set; } = new();

    protected override void OnEnable() => SceneManager.SceneLoaded += StartOver;

    protected override void OnDisable() => SceneManager.SceneLoaded -= StartOver;

    private void StartOver(Scene scene) => Stats.StartOver();

    protected override void Update()
    {
        // The start-up's screen settings apply the game's cap when they load; measure the machine, not the cap.
        Application.TargetFrameRate = 0;
        var now = Stopwatch.GetTimestamp();
        if (last != 0) Stats.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        last = now;
    }
}
