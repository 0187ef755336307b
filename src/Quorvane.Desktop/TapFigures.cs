using System.Globalization;

namespace Quorvane.Desktop;

/// <summary>
/// What a run's scripted taps measured: the bytes the frame thread allocated per tap, from the frame that read
/// a tap to the frame before the one that read the next, and how soon each tapped tile was drawn moved after
/// the frame of its click (the frame whose update made the scripted press; the game reads it as the next one starts).
/// </summary>
public sealed class TapFigures
{
    /// <summary>Taps left out of the bytes per tap: the first tap of each kind fills pools and caches.</summary>
    public const int WARM_UP_TAPS = 5;

    private readonly List<int> clickFrames;
    private readonly List<long> allocatedAtRead;
    private readonly List<int> movedFrames;
    private long? allocatedAtEnd;

    public TapFigures(int expectedTaps = 256)
    {
        var capacity = Math.Max(16, expectedTaps);
        clickFrames = new List<int>(capacity);
        allocatedAtRead = new List<long>(capacity);
        movedFrames = new List<int>(capacity);
    }

    /// <summary>Taps the board took.</summary>
    public int Count => clickFrames.Count;

    /// <summary>Closed: the frame after the last tap's span was reached, or the run ended.</summary>
    public bool IsClosed => allocatedAtEnd != null;

    /// <summary>A tap the board took: its click's frame, and the frame thread's allocated bytes as the frame that read it began its update.</summary>
    public int AddTap(int clickFrame, long allocatedBytes)
    {
        clickFrames.Add(clickFrame);
        allocatedAtRead.Add(allocatedBytes);
        movedFrames.Add(-1);
        return clickFrames.Count - 1;
    }

    /// <summary>The tile of tap <paramref name="tap"/> was drawn moved in <paramref name="frame"/>; only the first such frame counts.</summary>
    public void RecordMovement(int tap, int frame)
    {
        if (movedFrames[tap] < 0) movedFrames[tap] = frame;
    }

    /// <summary>Ends the last tap's span; later calls change nothing.</summary>
    public void Close(long allocatedBytes) => allocatedAtEnd ??= allocatedBytes;

    /// <summary>The mean bytes per tap after the warm-up taps; null without such taps or before <see cref="Close"/>.</summary>
    public long? BytesPerTapAfterWarmUp =>
        Count <= WARM_UP_TAPS || allocatedAtEnd is not { } end
            ? null
            : (long)Math.Round((end - allocatedAtRead[WARM_UP_TAPS]) / (double)(Count - WARM_UP_TAPS));

    /// <summary>Taps whose tile was drawn moved in the frame right after their click's (the frame that reads it), or in the click's own.</summary>
    public int MovedOnNextFrame
    {
        get
        {
            var moved = 0;
            for (var i = 0; i < Count; i++)
                if (movedFrames[i] >= 0 && movedFrames[i] - clickFrames[i] <= 1) moved++;
            return moved;
        }
    }

    /// <summary>The two lines printed at exit beside the frame times.</summary>
    public string[] Summary() =>
    [
        string.Create(CultureInfo.InvariantCulture,
            $"Taps: {Count}; allocated on the frame thread per tap after the first {WARM_UP_TAPS}: {(BytesPerTapAfterWarmUp is { } bytes ? bytes.ToString(CultureInfo.InvariantCulture) : "n/a")} bytes"),
        string.Create(CultureInfo.InvariantCulture, $"Click to movement: the tile moved on the next frame after {MovedOnNextFrame} of {Count} taps"),
    ];
}
