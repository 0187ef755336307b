using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The in-game hint button: a tap on a board at rest asks <see cref="LevelHint"/> for one winning
/// tap, and says so in a short message when none is left or the hint cannot be paid for. Its label
/// reads the free hints left, then the price.
/// </summary>
public sealed class HintButton : Component
{
    public const string FREE_FORMAT = "FREE x{0}";
    public const string NOT_ENOUGH_COINS = "Not enough coins for a hint";

    public Text? priceText;

    protected override void Awake()
    {
        var button = GetComponent<Button>();
        if (button != null) button.OnClick += OnClicked;
    }

    protected override void OnEnable() => Refresh();

    /// <summary>The label as the save and the settings stand.</summary>
    public void Refresh()
    {
        if (priceText == null) return;
        var free = LevelHint.FreeHintsLeft;
        priceText.Value = free > 0
            ? string.Format(FREE_FORMAT, free)
            : GameData.DataOrDefaults.HintPrice.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void OnClicked()
    {
        AudioController.PlaySound(AudioController.AudioClips.buttonSound);
        if (LevelController.HasLevelEnded || !LevelHint.IsBoardAtRest()) return;
        if (!LevelHint.CanAfford)
        {
            SystemMessage.ShowMessage(NOT_ENOUGH_COINS);
            return;
        }
        var line = LevelHint.Show();
        if (line.Outcome == WinningLineOutcome.NoWinningTap) SystemMessage.ShowMessage(LevelHint.NO_WINNING_TAP);
        else if (line.Outcome != WinningLineOutcome.Found) SystemMessage.ShowMessage(LevelHint.NO_HINT);
        Refresh();
    }
}
