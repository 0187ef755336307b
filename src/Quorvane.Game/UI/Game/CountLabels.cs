using System.Globalization;

namespace Quorvane;

/// <summary>
/// The texts of a counter, made once per number: a counter that only counts down from a number it was
/// prepared for changes its text without building a string.
/// </summary>
public sealed class CountLabels
{
    private readonly string format;
    private string?[] labels = [];

    public CountLabels(string format) => this.format = format;

    /// <summary>Makes the texts of 0 to <paramref name="count"/> ahead of their use.</summary>
    public void Prepare(int count)
    {
        if (count < labels.Length) return;
        Array.Resize(ref labels, count + 1);
        for (var i = 0; i < labels.Length; i++) labels[i] ??= Format(i);
    }

    /// <summary>The text of <paramref name="count"/>; a negative count is formatted as it is and not kept.</summary>
    public string Get(int count)
    {
        if (count < 0) return Format(count);
        Prepare(count);
        return labels[count]!;
    }

    private string Format(int count) => string.Format(CultureInfo.InvariantCulture, format, count);
}
