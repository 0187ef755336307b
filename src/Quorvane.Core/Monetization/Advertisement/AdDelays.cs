using System.Globalization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Keeps the advertising delays sane whatever the settings file or the remote record say: a delay
/// below zero (or not a number) falls back to its default, one above the cap is cut to the cap, and
/// either is said in one log line naming where the value came from.
/// </summary>
public static class AdDelays
{
    /// <summary>Longest pacing delay taken: a day already means "no interstitial this session".</summary>
    public const float MAX_PACING_SECONDS = 24f * 60f * 60f;

    /// <summary>Longest loading panel before an ad: longer only keeps the player waiting behind it.</summary>
    public const float MAX_LOADING_SECONDS = 10f;

    /// <summary><paramref name="seconds"/> when it lies in 0 … <paramref name="max"/>; otherwise the sane value, logged.</summary>
    public static float Checked(double seconds, float fallback, float max, string source, string name)
    {
        if (double.IsFinite(seconds) && seconds >= 0 && seconds <= max) return (float)seconds;
        var sane = double.IsFinite(seconds) && seconds > max ? max : fallback;
        Log.Error($"{AdsManager.LOG_PREFIX}{source} {name} = {Format(seconds)} s is out of range (0 to {Format(max)} s); using {Format(sane)} s.");
        return sane;
    }

    private static string Format(double seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture);
}
