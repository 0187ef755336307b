namespace Quorvane;

/// <summary>
/// Narrow stand-in for a power-up's settings: what the game flow reads to announce a power-up that
/// unlocks with the next level. The power-up module replaces it with the full record.
/// </summary>
public sealed class PUSettings
{
    /// <summary>First level number (1-based) at which the power-up may be used; 0 means always.</summary>
    public int requiredLevel;

    public FeatureAnnouncementPopupData announcementPopupData = new();

    public int RequiredLevel => requiredLevel;

    public FeatureAnnouncementPopupData AnnouncementPopupData => announcementPopupData;

    /// <summary>The power-up has been unlocked for the player.</summary>
    public bool IsUnlocked { get; set; }
}
