/*
 * Exercises SystemMessage through its static calls and reads the outcome from the built UI: alpha,
 * text, draw commands and taps. The constructor prepares the tween scheduler, the event system and
 * an initialised message, in that order, and each test then advances the headless host by seconds
 * or frames. Toasts and the loading panel share one object and affect each other: showing the
 * panel hides a toast and blocks new ones until it is hidden. Several tests stop the game clock to
 * prove that the timing is real time.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Screens;

/// <summary>The toast and the loading panel, built by the real builder and driven through real taps.</summary>
public sealed class SystemMessageTests : IDisposable
{
    private const string TOAST = SystemMessageBuilder.ROOT_NAME + "/Message Panel/Card/Message";

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// scheduler and the message objects are created.
    /// </summary>
    private readonly HeadlessHost host = new(screenWidth: 1080, screenHeight: 1920);
    private readonly SystemMessage message;

    public SystemMessageTests()
    {
        Quorvane.Tween.Create();
        EventSystem.EnsureExists();
        message = SystemMessageBuilder.Create();
        message.Init();
    }

    public void Dispose() => host.Dispose();

    private float Alpha => message.MessageCanvasGroup!.Alpha;

    [Fact]
    public void A_second_toast_replaces_the_first_and_fades_out_its_own_time_after_the_call_even_while_paused()
    {
        Time.TimeScale = 0f;
        SystemMessage.ShowMessage("First");
        host.RunSeconds(1f);
        SystemMessage.ShowMessage("Second");
        Assert.Equal("Second", host.ReadText(TOAST));

        // The second toast is 2.4 s old here and still fully opaque. The next checks bracket its
        // end: partly faded at 2.75 s, gone by 3.0 s after its own call.
        host.RunSeconds(2.4f); // 3.4 s after the first: its timer would have ended
        Assert.Equal(1f, Alpha);
        Assert.True(message.IsMessageShown);

        host.RunSeconds(0.35f);
        Assert.InRange(Alpha, 0.01f, 0.99f);
        host.RunSeconds(0.25f);
        Assert.False(message.IsMessageShown);
        Assert.Equal(0f, Alpha);
    }

    [Fact]
    public void A_click_on_the_toast_fades_it_out_in_three_tenths_of_a_second_whatever_time_it_had_left()
    {
        SystemMessage.ShowMessage("Network error. Please try again later", 10f);
        host.RunSeconds(1f);

        // Nine of the ten seconds are left at this point. After one frame and 0.2 s the toast is
        // still fading, and another 0.15 s takes it past the 0.3 s limit.
        host.PressUI(TOAST);
        host.RunFrames(1);
        Assert.True(Alpha < 1f);
        host.RunSeconds(0.2f);
        Assert.True(message.IsMessageShown);
        host.RunSeconds(0.15f);

        Assert.False(message.IsMessageShown);
        // Runs past the moment the ten-second timer would have ended, to show that the replaced
        // timer has no late effect.
        host.RunSeconds(10f);
        Assert.False(message.IsMessageShown);
    }

    [Fact]
    public void While_the_loading_panel_shows_toasts_are_dropped_and_after_it_the_next_one_shows()
    {
        SystemMessage.ShowMessage("Before");
        SystemMessage.ShowLoadingPanel();
        Assert.False(message.IsMessageShown);
        Assert.True(message.IsLoadingActive);

        SystemMessage.ShowMessage("Dropped");
        host.RunFrames(2);
        Assert.False(message.IsMessageShown);
        // Read from the text component, since the toast is hidden. The old text shows that a
        // dropped call does not even write its message.
        Assert.Equal("Before", message.messageText!.Value);

        SystemMessage.HideLoadingPanel();
        Assert.Null(host.FindUI(SystemMessageBuilder.ROOT_NAME + "/Loading Panel"));
        SystemMessage.ShowMessage("After");
        Assert.True(message.IsMessageShown);
        Assert.Equal("After", host.ReadText(TOAST));
    }

    [Fact]
    public void The_loading_panel_is_seen_after_a_toast_faded_the_message_group_out_and_it_swallows_taps()
    {
        var taps = 0;
        // The 600-unit button lies under the screen centre, where the tap below lands, so it would
        // count the tap if the panel let it through.
        var beneath = UIBuild.PillButton("Beneath", UI.CreateCanvas("Game Page").Transform, "Play", UIPalette.Accent, Vector2.Zero, new Vector2(600f, 600f));
        beneath.OnClick += () => taps++;
        SystemMessage.ShowMessage("Faded", 0.1f);
        // Long enough for the 0.1 s hold and the whole fade, leaving the message group at alpha 0
        // before the panel opens.
        host.RunSeconds(0.7f);
        Assert.Equal(0f, Alpha);

        SystemMessage.ShowLoadingPanel();
        SystemMessage.ChangeLoadingMessage("Purchasing..");

        // The draw list carries the alpha that reaches the screen, so a faded parent group would
        // show up here even if the text's own colour were opaque.
        var drawn = new List<UIDrawCommand>();
        UIRenderer.Collect(drawn);
        var status = Assert.Single(drawn, c => c.Kind == UIDrawKind.Text && c.Source == message.loadingStatusText);
        Assert.Equal(1f, status.Color.A);
        Assert.Equal("Purchasing..", host.ReadText(SystemMessageBuilder.ROOT_NAME + "/Loading Panel/Card/Status"));
        host.Tap(new Vector2(540f, 960f));
        Assert.Equal(0, taps);
    }

    [Fact]
    public void The_loading_icon_turns_clockwise_at_fifty_degrees_a_second_of_real_time()
    {
        var icon = message.loadingIconRectTransform!;
        var spinner = icon.GameObject.GetComponent<LoadingSpinner>()!;
        var head = spinner.Dots[0];
        Time.TimeScale = 0f;

        SystemMessage.ShowLoadingPanel();
        host.RunSeconds(1f);

        // Clockwise is negative around z: one second gives -50 degrees, read back as 360 - 50 =
        // 310. The comparison rounds to whole degrees.
        Assert.Equal(310f, icon.LocalEulerAngles.Z, 0);
        // The ring's head started at the top and has moved 50 degrees to the right of it.
        var angle = MathF.Atan2(head.AnchoredPosition.Y, head.AnchoredPosition.X) * 180f / MathF.PI;
        // Atan2 measures counterclockwise from the right, so the top is 90 degrees and a clockwise
        // turn of 50 leaves 40.
        Assert.Equal(40f, angle, 0);

        SystemMessage.HideLoadingPanel();
        host.RunSeconds(1f);
        Assert.Equal(310f, icon.LocalEulerAngles.Z, 0);
    }

    [Fact]
    public void The_turning_loading_icon_asks_the_window_for_every_frame_and_the_hidden_one_for_none()
    {
        SystemMessage.ShowLoadingPanel();
        host.RunSeconds(1f);
        for (var frame = 0; frame < 3; frame++)
        {
            // Taking a request also clears it, so the next answer speaks only for the frame run in
            // between.
            Application.TakeRedrawRequest();
            host.RunFrames(1);
            Assert.True(Application.TakeRedrawRequest(), $"frame {frame} of the turning ring was not asked for");
        }

        SystemMessage.HideLoadingPanel();
        host.RunSeconds(1f);
        Application.TakeRedrawRequest();
        host.RunFrames(1);
        Assert.False(Application.TakeRedrawRequest());
    }

    [Fact]
    public void Before_its_set_up_a_toast_is_only_logged()
    {
        // The newer host takes over from the one made in the constructor, so no initialised
        // message is in place and Instance is null.
        using var bare = new HeadlessHost();

        SystemMessage.ShowMessage("Hello");
        SystemMessage.ShowLoadingPanel();

        Assert.True(bare.Logs.Contains("[System Message]: Hello", LogLevel.Info));
        Assert.True(bare.Logs.Contains("[System Message]: ShowMessage() method has called, but module isn't initialized!", LogLevel.Error));
        Assert.Null(SystemMessage.Instance);
    }
}
