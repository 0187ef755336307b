using System.Globalization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>A small icon and amount showing an amount of one power-up (a price or a reward's item).</summary>
public sealed class PURewardUIBehavior : Component
{
    public const string DEFAULT_FORMAT = "x{0}";

    public Image? iconImage;
    public Text? amountText;
    public string amountFormat = DEFAULT_FORMAT;

    public void Initialise(PUPrice price)
    {
        if (iconImage != null && PUController.GetSettings(price.PowerUpType) is { } settings)
        {
            iconImage.Sprite = settings.Icon;
            iconImage.Color = settings.BackgroundColor;
        }
        if (amountText != null) amountText.Value = Format(amountFormat, price.Amount);
    }

    /// <summary>
    /// <paramref name="amount"/> put in place of "{0}" in <paramref name="format"/>, or the bare number for an
    /// empty format. Replaced rather than formatted, so an authored text with other braces never throws.
    /// </summary>
    public static string Format(string? format, int amount)
    {
        var number = amount.ToString(CultureInfo.InvariantCulture);
        return string.IsNullOrEmpty(format) ? number : format.Replace("{0}", number, StringComparison.Ordinal);
    }
}
