namespace Quorvane.Tests.Monetization;

/// <summary>
/// A stand-in for an outside network behind <see cref="AdProvider.AdMob"/>: its start finishes when
/// the test says, on whatever thread the test finishes it, and it can report failed loads.
/// </summary>
internal sealed class NetworkHandler : AdProviderHandler
{
    private readonly TaskCompletionSource<bool> start = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly bool throwOnStart;

    public NetworkHandler(bool throwOnStart = false)
        : base(AdProvider.AdMob) => this.throwOnStart = throwOnStart;

    public int InterstitialRequests { get; private set; }

    /// <summary>The start reports <paramref name="started"/> from a thread of its own, as a network's library would.</summary>
    public void FinishStartOnWorker(bool started)
    {
        var worker = new Thread(() => start.SetResult(started));
        worker.Start();
        worker.Join();
    }

    public void ReportInterstitialLoadFailure() => HandleAdLoadFailure(AdType.Interstitial, "no fill", ref interstitialRetryAttempt, RequestInterstitial);

    public override void RequestInterstitial() => InterstitialRequests++;

    public override bool IsRewardedVideoLoaded() => true;

    protected override Task<bool> InitProviderAsync()
    {
        if (throwOnStart) throw new InvalidOperationException("the network's library is missing");
        return start.Task;
    }
}
