using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// A text of the lives views that is rewritten only when what it reads changes: the tickers publish
/// four times a second, and a countdown changes once, so a shown count or time costs one short text
/// when it changes and nothing in between.
/// </summary>
public sealed class LivesLabel
{
    private readonly Text? text;
    private long shownNumber = long.MinValue;
    private string? shownText;

    public LivesLabel(Text? text) => this.text = text;

    public void ShowCount(int count)
    {
        if (text == null || (shownText == null && shownNumber == count)) return;
        Remember(count);
        text.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The size of <paramref name="time"/> as the lives system writes it ("mm:ss", or "hh:mm:ss" with hours).</summary>
    public void ShowTime(TimeSpan time)
    {
        // The text shows whole seconds of the span's size; the last of them decides whether it changed.
        var seconds = time == TimeSpan.MinValue ? long.MaxValue : time.Duration().Ticks / TimeSpan.TicksPerSecond;
        if (text == null || (shownText == null && shownNumber == seconds)) return;
        Remember(seconds);
        text.Value = LivesSystem.GetFormatedTime(time);
    }

    public void ShowText(string value)
    {
        if (text == null || ReferenceEquals(shownText, value)) return;
        shownText = value;
        shownNumber = long.MinValue;
        text.Value = value;
    }

    private void Remember(long number)
    {
        shownNumber = number;
        shownText = null;
    }
}
