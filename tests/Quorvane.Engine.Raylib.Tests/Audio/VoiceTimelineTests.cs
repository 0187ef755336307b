/*
 * Checks the clock arithmetic that tells where in a clip a voice is. The timeline reads no clock
 * itself: the constructor, the setters and the queries are handed the current time in seconds, so
 * the tests can jump about freely. Each change has to settle the position reached so far and count
 * on from there, which is what the tests of pitch, pause, loop and seek look for.
 */
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public class VoiceTimelineTests
{
    private const float LENGTH = 2f;

    /// <summary>
    /// Position is start plus elapsed time times pitch. A loop wraps it, so 5.5 s into a 2 s clip
    /// is 1.5; without a loop it stops at the length, so 1.1 s at pitch 2 gives 2 and not 2.2.
    /// Starts outside the clip are clamped first: 9 becomes 2, which is already over, and -1
    /// becomes 0.
    /// </summary>
    public static TheoryData<float, bool, float, double, float, bool> Playback => new()
    {
        // pitch, loop, start, seconds later, expected time, expected sounding
        { 1f, false, 0f, 1.5, 1.5f, true },
        { 1f, false, 0f, 2.5, 2f, false },
        { 2f, false, 0f, 1.1, 2f, false },
        { 0.5f, false, 0f, 3.0, 1.5f, true },
        { 1f, true, 0f, 5.5, 1.5f, true },
        { 1f, false, 1.5f, 0.4, 1.9f, true },
        { 1f, false, 9f, 0.0, 2f, false },
        { 1f, false, -1f, 0.5, 0.5f, true },
        { 0f, false, 0.5f, 10.0, 0.5f, true },
    };

    [Theory]
    [MemberData(nameof(Playback))]
    public void TimeRunsAtThePitchFromTheStartPosition(float pitch, bool loop, float start, double later, float expectedTime, bool expectedSounding)
    {
        var timeline = new VoiceTimeline(LENGTH, pitch, loop, start, 100.0);

        Assert.Equal(expectedTime, timeline.ClipTime(100.0 + later), 4);
        Assert.Equal(expectedSounding, timeline.IsSounding(100.0 + later));
    }

    [Fact]
    public void APitchChangeOnlyAffectsWhatFollowsIt()
    {
        var timeline = new VoiceTimeline(LENGTH, 1f, false, 0f, 0.0);

        timeline.SetPitch(2f, 0.5);

        // Half a second at pitch 1 plus half a second at pitch 2 makes 1.5; applying the new pitch
        // to the whole second would give 2.
        Assert.Equal(1.5f, timeline.ClipTime(1.0), 4);
    }

    [Fact]
    public void PauseHoldsThePositionAndResumeContinuesFromIt()
    {
        var timeline = new VoiceTimeline(LENGTH, 1f, false, 0f, 0.0);

        timeline.SetPaused(true, 0.5);
        Assert.False(timeline.IsSounding(10.0));
        Assert.False(timeline.Advances);
        Assert.Equal(0.5f, timeline.ClipTime(10.0), 4);

        timeline.SetPaused(false, 10.0);
        Assert.Equal(0.75f, timeline.ClipTime(10.25), 4);
    }

    [Fact]
    public void PitchZeroSoundsButHoldsTheDeviceStill()
    {
        var timeline = new VoiceTimeline(LENGTH, 1f, false, 0f, 0.0);

        timeline.SetPitch(0f, 1.0);

        Assert.False(timeline.Advances);
        // Unlike a pause, pitch zero leaves the voice sounding, so it does not count as finished
        // although its position stands still.
        Assert.True(timeline.IsSounding(5.0));
        Assert.Equal(1f, timeline.ClipTime(5.0), 4);
    }

    [Fact]
    public void LeavingALoopKeepsTheWrappedPositionAndEndsAtTheClipEnd()
    {
        var timeline = new VoiceTimeline(LENGTH, 1f, true, 0f, 0.0);

        timeline.SetLoop(false, 4.5);

        // 4.5 s into a 2 s loop is position 0.5, which leaves 1.5 s to play: the voice ends at
        // 6.0, between the two checks below.
        Assert.Equal(0.5f, timeline.ClipTime(4.5), 4);
        Assert.True(timeline.IsSounding(5.9));
        Assert.False(timeline.IsSounding(6.1));
    }

    [Fact]
    public void SeekingClampsToTheClipAndRestartsTheClock()
    {
        var timeline = new VoiceTimeline(LENGTH, 1f, false, 0f, 0.0);

        timeline.Seek(0.25f, 3.0);
        Assert.Equal(0.75f, timeline.ClipTime(3.5), 4);

        timeline.Seek(5f, 4.0);
        Assert.False(timeline.IsSounding(4.0));
        Assert.Equal(LENGTH, timeline.ClipTime(4.0));
    }

    [Fact]
    public void AnEmptyClipNeverSoundsEvenWhenLooping()
    {
        var timeline = new VoiceTimeline(0f, 1f, true, 0f, 0.0);

        // With no length there is nothing to wrap around, so the loop flag must not keep the voice
        // going, and the time has to come out as 0, not NaN.
        Assert.False(timeline.IsSounding(1.0));
        Assert.Equal(0f, timeline.ClipTime(1.0));
    }
}
