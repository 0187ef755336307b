/*
 * Checks the static Haptic module from start-up to restart. The first test runs the whole start-up
 * on a desktop, where no back end exists; the others put an Android wrapper with a recording
 * vibrator in its place and call Haptic.Init themselves. The wrapper must be in place before Init,
 * which connects it and registers the light pattern. The on or off state goes through the save
 * system, so that is started earlier still.
 */
using Quorvane.Engine;
using Quorvane.Tests.Save;
using Quorvane.Tests.Startup;

namespace Quorvane.Tests.Haptics;

public sealed class HapticTests
{
    [Fact]
    public void On_a_desktop_start_up_warns_once_that_there_is_no_vibrator_and_plays_are_skipped()
    {
        using var startup = new StartupHarness(StartupHarness.Offline());
        startup.Host.RunUntil(() => startup.FirstSceneShown, maxFrames: 400, what: "the first scene");

        Haptic.Play(Haptic.HAPTIC_HARD);
        Haptic.Play(Haptic.PATTERN_LIGHT);

        // Single covers the whole log, so it also proves that the two plays above added no line of
        // their own.
        var warning = Assert.Single(startup.Host.Logs.Entries, entry => entry.Message.StartsWith(Haptic.LOG_PREFIX, StringComparison.Ordinal));
        Assert.Equal("[Haptic]: Unsupported platform", warning.Message);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Null(Haptic.WRAPPER);
        Assert.False(Haptic.IsInitialized);
        Assert.True(Haptic.IsActive, "a fresh install has vibration on");
    }

    [Fact]
    public void Start_up_connects_the_back_end_and_registers_the_light_pattern_which_then_plays_by_id()
    {
        using var save = new SaveHost();
        var vibrator = StartWithPhoneVibrator();

        Haptic.Init();
        Haptic.Play(Haptic.PATTERN_LIGHT);
        Haptic.Play(Haptic.HAPTIC_MEDIUM);
        // A play of zero length and an unknown ID must both stop before the vibrator, which leaves
        // two recorded calls.
        Haptic.Play(0f, 1f);
        Haptic.Play("unknown");

        Assert.True(Haptic.IsInitialized);
        Assert.Equal(["waveform [300] at [255] repeat -1", "one-shot 140 at 153"], vibrator.Calls);
    }

    [Fact]
    public void Switching_off_silences_presets_and_patterns_is_announced_and_survives_a_restart()
    {
        using var save = new SaveHost();
        var vibrator = StartWithPhoneVibrator();
        // Turned on so that the state change is logged, and so that the last check can see it go
        // back off.
        Haptic.EnableVerboseLogging();
        Haptic.Init();
        var heard = new List<bool>();
        Haptic.StateChanged += heard.Add;

        Haptic.IsActive = false;
        Haptic.Play(Haptic.HAPTIC_LIGHT);
        Haptic.Play(Haptic.PATTERN_LIGHT);

        Assert.Empty(vibrator.Calls);
        Assert.Equal([false], heard);
        Assert.True(save.Logs.Contains("[Haptic]: Haptic state changed: Disabled", LogLevel.Info));

        // Written at once and on this thread, so the file holds the new state before the host
        // restarts.
        SaveController.Save(forceSave: true, useThreads: false);
        save.Restart();
        SaveController.Init(0f, false, -1f);
        Haptic.Init();
        Assert.False(Haptic.IsActive);
        Assert.False(Haptic.VerboseLogging, "a restart starts with the module's settings again");
    }

    /// <summary>Starts the save system and puts the phone back end, on a recording vibrator, in place of the desktop's none.</summary>
    private static RecordingVibrator StartWithPhoneVibrator()
    {
        SaveController.Init(0f, false, -1f);
        var vibrator = new RecordingVibrator(30);
        Haptic.UseWrapper(new AndroidHapticWrapper(() => vibrator));
        return vibrator;
    }
}
