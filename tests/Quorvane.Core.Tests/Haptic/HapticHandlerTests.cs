/*
 * Checks the pacing and the rising strength of HapticHandler by counting what reaches a recording
 * wrapper. Each test first creates a host, whose frames move the clock, and then calls Install,
 * because the wrapper is held statically by Haptic and a recorder left from another test would
 * receive the plays.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Haptics;

public sealed class HapticHandlerTests
{
    private sealed class Recorder : BaseHapticWrapper
    {
        public List<float> Intensities { get; } = new();

        public override void Play(float duration, float intensity) => Intensities.Add(intensity);
    }

    [Theory]
    [InlineData(false, 0.1f, 3, 2)] // plain: no pacing at all
    [InlineData(true, 0.1f, 3, 1)]  // 0.05 s later: inside the minimum delay, dropped
    [InlineData(true, 0.1f, 9, 2)]  // 0.15 s later: played
    public void Advanced_settings_drop_a_repeat_inside_the_minimum_delay(bool advanced, float minDelay, int framesBetween, int plays)
    {
        using var host = new HeadlessHost();
        var recorder = Install();
        var handler = new HapticHandler { advancedSettings = advanced, minDelay = minDelay, intensity = 0.7f };

        handler.Play();
        host.RunFrames(framesBetween);
        handler.Play();

        Assert.Equal(plays, recorder.Intensities.Count);
        Assert.All(recorder.Intensities, value => Assert.Equal(0.7f, value));
    }

    [Fact]
    public void A_quick_series_grows_stronger_up_to_the_top_and_a_pause_starts_it_again()
    {
        using var host = new HeadlessHost();
        var recorder = Install();
        // Four steps from 0.2 to 1 make 0.8 / 4 = 0.2 a play, so the fifth play reaches 1 and the
        // sixth stays there.
        var handler = new HapticHandler { advancedSettings = true, dynamicIntensity = true, intensitySteps = 4, intensityRange = new DuoFloat(0.2f, 1f) };

        for (var i = 0; i < 6; i++)
        {
            handler.Play();
            host.RunFrames(6);
        }
        host.RunSeconds(1.5f);
        handler.Play();

        // Rounding removes the small float errors that adding up the steps can leave.
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 1f, 1f, 0.2f], recorder.Intensities.Select(value => MathF.Round(value, 4)));
    }

    [Fact]
    public void A_handler_kept_across_a_scene_change_is_not_held_back_by_the_old_scene_clock()
    {
        using var host = new HeadlessHost();
        var recorder = Install();
        SceneManager.Register(new SceneDefinition("Next", _ => new GameObject("Next Marker")));
        var handler = new HapticHandler { advancedSettings = true, minDelay = 0.5f, intensity = 1f };
        // The first play happens at about 3 s. If the clock starts over with the new scene, the
        // time since that play comes out negative, and a plain comparison with the 0.5 s delay
        // would drop the second play.
        host.RunSeconds(3f);
        handler.Play();

        SceneManager.LoadScene("Next");
        host.RunFrames(2);
        handler.Play();

        Assert.Equal(2, recorder.Intensities.Count);
    }

    private static Recorder Install()
    {
        var recorder = new Recorder();
        Haptic.UseWrapper(recorder);
        return recorder;
    }
}
