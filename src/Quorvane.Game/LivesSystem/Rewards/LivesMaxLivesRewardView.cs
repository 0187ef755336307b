using Quorvane.Engine;

namespace Quorvane;

/// <summary>An offer card's new maximum of lives, in <see cref="textFormat"/>.</summary>
public sealed class LivesMaxLivesRewardView : RewardView
{
    public Text? maxLivesText;

    /// <summary>The maximum is put in place of "{0}".</summary>
    public string textFormat = "{0}";

    public override void OnInitialized()
    {
        if (reward is not LivesMaxLivesReward maximum || maxLivesText == null) return;
        // Replaced rather than formatted: an authored text with other braces must never throw.
        maxLivesText.Value = (textFormat ?? "").Replace("{0}", maximum.MaxLivesAmount.ToString(System.Globalization.CultureInfo.CurrentCulture), StringComparison.Ordinal);
    }
}
