/*
 * Tests UIFadeAnimation and UIScaleAnimation, which tween a CanvasGroup's alpha and a transform's
 * scale and then run a callback. The tween scheduler must exist first, so the constructor creates
 * it on the headless host, and tests move time forward through that host. The two differ in their
 * clock: fades ignore Time.TimeScale, while scales stop with it.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Screens;

/// <summary>The fade and scale transitions pages are made of.</summary>
public sealed class TransitionTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public TransitionTests() => Quorvane.Tween.Create();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_fade_adds_its_group_runs_in_real_time_through_a_pause_and_calls_back_at_the_end()
    {
        var node = UI.CreateObject("Panel");
        var fade = new UIFadeAnimation(node.AddComponent<Image>());
        var done = 0;
        Time.TimeScale = 0f;

        fade.Show(0.5f, onCompleted: () => done++);
        Assert.Same(node.GetComponent<CanvasGroup>(), fade.CanvasGroup);
        Assert.Equal(0f, fade.CanvasGroup!.Alpha);
        host.RunSeconds(0.25f);
        // Half of the 0.5 s has passed; the wide range leaves room for easing and frame steps.
        Assert.InRange(fade.CanvasGroup.Alpha, 0.3f, 0.7f);
        host.RunSeconds(0.3f);

        Assert.Equal(1f, fade.CanvasGroup.Alpha);
        Assert.Equal(1, done);
    }

    [Fact]
    public void An_immediate_fade_sets_the_alpha_and_calls_back_at_once_and_stops_a_running_one()
    {
        var fade = new UIFadeAnimation(UI.CreateObject("Panel"));
        var done = new List<string>();
        fade.Show(0.5f, onCompleted: () => done.Add("show"));
        host.RunFrames(3);

        fade.Hide(immediately: true, onCompleted: () => done.Add("hide"));
        // Runs beyond the 0.5 s the show would have taken, so a callback left over from it would
        // appear in the list.
        host.RunSeconds(0.6f);

        Assert.Equal(["hide"], done);
        Assert.Equal(0f, fade.CanvasGroup!.Alpha);
    }

    [Fact]
    public void A_scale_pops_past_its_multiplier_and_settles_on_the_game_clock()
    {
        var node = new GameObject("Panel");
        var scale = new UIScaleAnimation(node);
        var done = 0;

        scale.Show(1.2f, 1f, onCompleted: () => done++);
        Assert.Equal(Vector3.Zero, node.Transform.LocalScale);
        Time.TimeScale = 0f;
        host.RunSeconds(0.3f);
        Assert.Equal(Vector3.Zero, node.Transform.LocalScale); // paused with the game
        Time.TimeScale = 1f;
        // The 0.3 s spent paused do not count, so this is 0.64 s into the one-second show, near
        // its peak of 1.2. Hiding mirrors it and peaks after 1 - 0.64 = 0.36 s.
        host.RunSeconds(0.64f);
        Assert.Equal(1.2f, node.Transform.LocalScale.X, 1);
        host.RunSeconds(0.4f);
        Assert.Equal(Vector3.One, node.Transform.LocalScale);
        Assert.Equal(1, done);

        scale.Hide(1.2f, 1f);
        host.RunSeconds(0.36f);
        Assert.Equal(1.2f, node.Transform.LocalScale.X, 1);
        host.RunSeconds(0.7f);
        Assert.Equal(Vector3.Zero, node.Transform.LocalScale);
    }

    [Fact]
    public void Transitions_without_a_target_report_it_and_still_call_back()
    {
        var calls = 0;

        // The casts choose between constructor overloads, which a bare null would leave ambiguous.
        // No frame is run, so both callbacks must happen inside the calls.
        new UIFadeAnimation((GameObject?)null).Show(0.3f, onCompleted: () => calls++);
        new UIScaleAnimation((Transform?)null).Hide(1.1f, 0.3f, onCompleted: () => calls++);

        Assert.Equal(2, calls);
        Assert.True(host.Logs.Contains("CanvasGroup value cannot be null. Please ensure it is assigned in the Inspector or passed through the constructor.", LogLevel.Error));
        Assert.True(host.Logs.Contains("Transform value cannot be null. Please ensure it is assigned in the Inspector or passed through the constructor.", LogLevel.Error));
    }
}
