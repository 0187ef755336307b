using Quorvane.Desktop;

namespace Quorvane.Tests;

public class TapFiguresTests
{
    [Fact]
    public void Bytes_per_tap_leave_out_the_warm_up_taps_and_run_to_the_end_of_the_last_span()
    {
        var figures = new TapFigures();
        // Taps 0-4 warm up at 1,000 bytes each; taps 5-7 cost 10, 20 and 30, the last up to the close.
        long[] marks = [0, 1_000, 2_000, 3_000, 4_000, 5_000, 5_010, 5_030];
        for (var i = 0; i < marks.Length; i++) figures.AddTap(10 * i, marks[i]);
        // The last tap's cost is unknown until Close supplies its end mark, so there is no figure
        // yet.
        Assert.Null(figures.BytesPerTapAfterWarmUp);

        figures.Close(5_060);
        // A second Close must change nothing: the figure stays (5,060 - 5,000) / 3 = 20, where
        // 9,999 would have given about 1,666.
        figures.Close(9_999);

        Assert.Equal(20, figures.BytesPerTapAfterWarmUp);
        Assert.Equal("Taps: 8; allocated on the frame thread per tap after the first 5: 20 bytes", figures.Summary()[0]);
    }

    [Fact]
    public void Without_taps_past_the_warm_up_there_is_no_figure_to_give()
    {
        var figures = new TapFigures();
        for (var i = 0; i < TapFigures.WARM_UP_TAPS; i++) figures.AddTap(i, i);
        figures.Close(100);

        Assert.Equal("Taps: 5; allocated on the frame thread per tap after the first 5: n/a bytes", figures.Summary()[0]);
    }

    [Theory]
    [InlineData(0, true)]   // drawn moved in the click's own frame
    [InlineData(1, true)]   // in the frame that reads the click
    [InlineData(2, false)]  // a frame late
    [InlineData(null, false)]
    public void A_tap_counts_as_moving_on_the_next_frame_only_when_its_first_moved_frame_is_at_most_one_after_the_click(int? movedAfter, bool counts)
    {
        var figures = new TapFigures();
        var tap = figures.AddTap(100, 0);
        if (movedAfter is { } frames)
        {
            figures.RecordMovement(tap, 100 + frames);
            // A later movement of the same tap must not replace the first, or the cases 0 and 1
            // would be counted as late.
            figures.RecordMovement(tap, 100 + frames + 5);
        }

        Assert.Equal(counts ? 1 : 0, figures.MovedOnNextFrame);
        Assert.Equal($"Click to movement: the tile moved on the next frame after {(counts ? 1 : 0)} of 1 taps", figures.Summary()[1]);
    }
}
