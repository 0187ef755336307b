using System.Collections.Immutable;
using System.Globalization;

namespace Quorvane;

/// <summary>Compact amount texts: 999, 1K, 1.5K, 12.3K, 123K, 1.23M, 2.15B.</summary>
public static class CurrencyHelper
{
    public static readonly ImmutableArray<string> DIGITS = ["", "K", "M", "B", "T", "Qa"];

    /// <summary>
    /// Below 1000 the plain number; otherwise thousands are divided off until under 1000, then shown
    /// with up to three significant digits, trailing zeros and a bare separator dropped, and the
    /// suffix appended. Decimals use the separator of the culture in force.
    /// </summary>
    public static string Format(int value)
    {
        if (value < 1000) return value.ToString(CultureInfo.CurrentCulture);
        var scaled = (float)value;
        var thousands = 0;
        do
        {
            scaled /= 1000f;
            thousands++;
        }
        while (scaled >= 1000f);
        return Mantissa(scaled) + (thousands < DIGITS.Length ? DIGITS[thousands] : "");
    }

    private static string Mantissa(float scaled)
    {
        if (scaled >= 100f) return MathF.Floor(scaled).ToString("F0", CultureInfo.CurrentCulture);
        var separator = NumberFormatInfo.CurrentInfo.NumberDecimalSeparator;
        if (scaled >= 10f) return DropZero(scaled.ToString("F1", CultureInfo.CurrentCulture), separator);
        var text = scaled.ToString("F2", CultureInfo.CurrentCulture);
        return text.EndsWith('0') ? DropZero(text[..^1], separator) : text;
    }

    // "10.0" becomes "10": a text ending in zero loses the zero and the separator before it.
    private static string DropZero(string text, string separator) =>
        text.EndsWith(separator + "0", StringComparison.Ordinal) ? text[..^(separator.Length + 1)] : text;
}
