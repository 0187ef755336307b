/*
 * Checks frame timing with times passed in by hand, so nothing waits. BeginFrame returns the
 * length of a frame, ShouldDraw decides whether the picture is drawn again, and
 * WaitForUndrawnFrame says how long to idle when it is not. The pacer remembers the last frame
 * start and the last drawn frame, so the order of calls within a test matters.
 */
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public sealed class FramePacerTests
{
    [Fact]
    public void Frame_lengths_run_from_start_to_start_and_the_second_counts_from_the_windows_opening()
    {
        // The window's clock read 0.25 s when the window was ready (it counts from before the GL context).
        var pacer = new FramePacer(openedAt: 0.25);

        Assert.Equal(0f, pacer.BeginFrame(0.30));
        // There is no earlier frame to measure for the first call, so it gives 0; the second then
        // covers 0.32 - 0.25 = 0.07, and from the third on it is start to start.
        Assert.Equal(0.07f, pacer.BeginFrame(0.32), 5);
        Assert.Equal(0.0166f, pacer.BeginFrame(0.3366), 5);
    }

    public static TheoryData<bool, bool, double, bool> DrawCases => new()
    {
        // still allowed, asked, seconds since the last drawn frame, drawn
        { false, false, 0.01, true },
        { true, true, 0.01, true },
        { true, false, 0.01, false },
        { true, false, FramePacer.MAX_UNDRAWN_SECONDS - 0.01, false },
        { true, false, FramePacer.MAX_UNDRAWN_SECONDS, true },
    };

    [Theory]
    [MemberData(nameof(DrawCases))]
    public void A_frame_goes_undrawn_only_when_a_still_picture_is_allowed_nobody_asked_and_the_last_is_recent(bool stillAllowed, bool asked, double sinceDrawn, bool drawn)
    {
        var pacer = new FramePacer(openedAt: 0);
        // Also sets the time of the last drawn frame to 1.0, from which sinceDrawn counts below.
        Assert.True(pacer.ShouldDraw(1.0, stillAllowed: true, asked: false), "the first frame is drawn");

        Assert.Equal(drawn, pacer.ShouldDraw(1.0 + sinceDrawn, stillAllowed, asked));
    }

    [Fact]
    public void The_longest_undrawn_stretch_counts_from_the_last_drawn_frame_not_the_first()
    {
        var pacer = new FramePacer(openedAt: 0);
        pacer.ShouldDraw(1.0, stillAllowed: true, asked: false);
        Assert.True(pacer.ShouldDraw(1.1, stillAllowed: true, asked: true));

        Assert.False(pacer.ShouldDraw(1.3, stillAllowed: true, asked: false));
        // The refusal at 1.3 must not restart the count, or this frame would still be held back.
        Assert.True(pacer.ShouldDraw(1.1 + FramePacer.MAX_UNDRAWN_SECONDS, stillAllowed: true, asked: false));
    }

    [Theory]
    [InlineData(60, 1.005, 1.0 / 60 - 0.005)]
    [InlineData(30, 1.005, 1.0 / 30 - 0.005)]
    [InlineData(60, 1.02, 0)]
    [InlineData(0, 1.005, 0)]
    public void An_undrawn_frame_waits_out_the_rest_of_a_frame_at_the_target_rate(int frameRate, double now, double expected)
    {
        var pacer = new FramePacer(openedAt: 0);
        pacer.BeginFrame(0.5);
        pacer.BeginFrame(1.0);

        // The frame began at 1.0, so at 1.005 and 60 frames a second 16.67 - 5 = 11.67 ms remain.
        // At 1.02 the frame has already overrun, and the wait is 0, not negative; a rate of 0 sets
        // no target and gives no wait either.
        Assert.Equal(expected, pacer.WaitForUndrawnFrame(now, frameRate), 6);
    }
}
