namespace Quorvane.Tests.RemoteConfig;

/// <summary>Configuration texts built to make the entry pattern slow, or simply too long.</summary>
internal static class HostileConfigText
{
    public const string GOOD_START = "{\"lives\":{\"maxCount\":7},";

    // "a" opens two braces and "k" closes one: "a" never balances, so every "a" costs a scan to
    // the end of the text before the pattern moves on and finds the next "k" at once. Each match
    // stays quick; together they grow with the square of the length.
    private const string UNCLOSED_THEN_ENTRY = "\"a\":{{\"k\":{}";

    /// <summary>A good "lives" entry, then the slow chain up to about <paramref name="length"/> characters, then a good "ads" entry.</summary>
    public static string SlowChain(int length) =>
        GOOD_START + Repeat(UNCLOSED_THEN_ENTRY, length / UNCLOSED_THEN_ENTRY.Length) + "\"ads\":{\"minLevel\":1}}";

    /// <summary>A plain, quick text that is longer than a configuration may be.</summary>
    public static string TooLong() =>
        GOOD_START + "\"notes\":\"" + new string('x', RemoteConfigController.MAX_CONFIG_LENGTH) + "\"}";

    private static string Repeat(string part, int times) => string.Concat(Enumerable.Repeat(part, times));
}
