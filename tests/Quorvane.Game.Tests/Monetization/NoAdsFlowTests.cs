using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.Monetization;

/// <summary>
/// A player who paid for no ads never sees an interstitial or a banner again, however often the game
/// is closed and reopened; rewarded videos, which the player chooses, stay.
/// </summary>
public sealed class NoAdsFlowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvane-no-ads-flow-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void Buying_no_ads_hides_the_banner_at_once_stops_interstitials_and_stays_so_after_restarts()
    {
        using (var first = new Run(folder))
        {
            first.OpenLevel(1);
            Assert.True(first.Shows("TEST BANNER"));
            var heard = false;
            // What the menu's no-ads button listens to, to hide itself.
            AdsManager.ForcedAdDisabled += () => heard = AdsManager.IsForcedAdEnabled() == false;

            // The no-ads purchase's reward.
            AdsManager.DisableForcedAdForever();

            Assert.True(heard);
            Assert.False(first.Shows("TEST BANNER"));
            Assert.Equal([false], first.AskForInterstitial(ignoreConditions: true));
        }

        for (var launch = 2; launch <= 3; launch++)
        {
            using var again = new Run(folder);
            again.Clock.Advance(TimeSpan.FromDays(400));
            again.OpenLevel(1);
            again.Host.RunSeconds(2f);

            Assert.False(again.Shows("TEST BANNER"));
            Assert.Equal([false], again.AskForInterstitial(ignoreConditions: false));
            Assert.Equal([false], again.AskForInterstitial(ignoreConditions: true));
            AdsManager.ShowRewardBasedVideo(null, "Default", true);
            Assert.True(again.Shows("TEST REWARDED VIDEO"));
            again.Press("CLOSE");
        }
    }

    private sealed class Run(string folder) : GameTest(folder)
    {
        /// <summary>Asks for an interstitial as leaving a level does, a minute into the run, and gives what the callback got.</summary>
        public List<bool> AskForInterstitial(bool ignoreConditions)
        {
            if (Time.ScaledTime < 60) Host.RunSeconds((float)(60 - Time.ScaledTime));
            var results = new List<bool>();
            AdsManager.ShowInterstitial(results.Add, "Complete", ignoreConditions);
            Assert.False(Shows("TEST INTERSTITIAL"));
            Host.RunFrames(1);
            return results;
        }
    }
}
