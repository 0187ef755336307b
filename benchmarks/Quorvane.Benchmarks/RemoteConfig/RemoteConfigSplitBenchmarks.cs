using BenchmarkDotNet.Attributes;

namespace Quorvane.Benchmarks.RemoteConfig;

/// <summary>
/// Splitting configuration texts: the shipped text, the slowest shape at the length still split
/// on the frame thread, and texts built to stall the entry pattern. Each split here runs on the
/// benchmark's thread, so it is also what the text would cost a frame if split there.
/// </summary>
[MemoryDiagnoser]
public class RemoteConfigSplitBenchmarks
{
    private const string GOOD_START = "{\"lives\":{\"maxCount\":7},";

    // "a" never balances, so each one costs a scan to the end before the next "k" matches.
    private const string UNCLOSED_THEN_ENTRY = "\"a\":{{\"k\":{}";

    // Same shape and length as content/remote-config.json.
    private const string SHIPPED = """
        {
          "lives": { "maxCount": 5, "resetTime": 1200, "currency": "Coins", "price": 900 },
          "currencies": { "defaultCount": [ { "Coins": 0 } ] },
          "ads": { "minLevel": 3, "intDelay": 30, "intSDelay": 40, "intFSDelay": 40, "useBanner": true },
          "iaps": { "price": [ { "com.product.test.id": 1.99 } ] }
        }
        """;

    private string slowestInline = null!;
    private string chain61 = null!;
    private string chain92 = null!;
    private string oneSlowMatch = null!;

    [GlobalSetup]
    public void Setup()
    {
        slowestInline = Repeat("\"a\":{{", RemoteConfigSplitJob.INLINE_LENGTH);
        chain61 = Repeat(UNCLOSED_THEN_ENTRY, 61_000);
        chain92 = Repeat(UNCLOSED_THEN_ENTRY, 92_000);
        oneSlowMatch = Repeat("\"a\":{{", 60_000);
    }

    [Benchmark(Baseline = true)]
    public int Shipped() => RemoteConfigController.Split(SHIPPED).Entries.Count;

    [Benchmark]
    public int SlowestInline() => RemoteConfigController.Split(slowestInline).Entries.Count;

    [Benchmark]
    public int Chain61KB() => RemoteConfigController.Split(chain61).Entries.Count;

    [Benchmark]
    public int Chain92KB() => RemoteConfigController.Split(chain92).Entries.Count;

    [Benchmark]
    public int OneSlowMatch60KB() => RemoteConfigController.Split(oneSlowMatch).Entries.Count;

    private static string Repeat(string part, int length) =>
        GOOD_START + string.Concat(Enumerable.Repeat(part, (length - GOOD_START.Length) / part.Length));
}
