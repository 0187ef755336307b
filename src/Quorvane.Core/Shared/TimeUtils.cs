using System.Globalization;
using System.Text;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Wall-clock stamps and token-based duration texts.</summary>
public static class TimeUtils
{
    /// <summary>Seconds since the Unix epoch on the host's wall clock, with the fraction.</summary>
    public static double GetCurrentUnixTimestamp() => (WallClock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// Expands duration tokens in <paramref name="format"/>. Totals go first — "{ss}", "{mm}", "{hh}"
    /// become the whole seconds, minutes and hours of the span, truncated toward zero — and then
    /// the components "{s}", "{m}", "{h}" (seconds 0–59, minutes 0–59, hours 0–23; negative for a
    /// negative span). Any other text, unknown tokens included, is left as it is.
    /// </summary>
    public static string GetFormatedTime(TimeSpan span, string format)
    {
        if (string.IsNullOrEmpty(format)) return format ?? string.Empty;
        var text = new StringBuilder(format);
        Replace(text, "{ss}", (long)span.TotalSeconds);
        Replace(text, "{mm}", (long)span.TotalMinutes);
        Replace(text, "{hh}", (long)span.TotalHours);
        Replace(text, "{s}", span.Seconds);
        Replace(text, "{m}", span.Minutes);
        Replace(text, "{h}", span.Hours);
        return text.ToString();
    }

    private static void Replace(StringBuilder text, string token, long number) =>
        text.Replace(token, number.ToString(CultureInfo.InvariantCulture));
}
