namespace Quorvane.Tests.PowerUps;

/// <summary>A power-up that opens with the next level is announced over the complete screen.</summary>
public sealed class PowerUpAnnouncementTests : Flow.FlowTest
{
    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void Winning_the_level_before_the_hammer_opens_announces_it(int won, bool announced)
    {
        OpenLevel(won);

        WinLevel();

        Assert.Equal(announced, PagesOpen.Contains(nameof(FeatureAnnouncementPopup)));
    }
}
