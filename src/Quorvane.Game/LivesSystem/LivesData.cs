using System.Text.Json.Serialization;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Authored lives settings, from content/settings/lives.json: the values a first run starts with
/// when no remote value is given. The look of the lives rewards' cards is drawn by the program, so
/// it is never read from the file.
/// </summary>
public sealed class LivesData
{
    public const string FILE_NAME = "lives.json";
    public const int DEFAULT_MAX_LIVES_COUNT = 5;
    public const int DEFAULT_ONE_LIFE_RESTORATION_DURATION = 1200;

    /// <summary>The maximum a first run fixes when no remote value is present.</summary>
    public int maxLivesCount = DEFAULT_MAX_LIVES_COUNT;

    /// <summary>Seconds to regenerate one life when no remote value is present.</summary>
    public int oneLifeRestorationDuration = DEFAULT_ONE_LIFE_RESTORATION_DURATION;

    /// <summary>The icon of every lives reward's card.</summary>
    [JsonIgnore]
    public Sprite? rewardPreviewSprite;

    /// <summary>The card of a reward that adds lives.</summary>
    [JsonIgnore]
    public ObjectTemplate? rewardPreviewPrefab;

    /// <summary>The card of a reward that raises the maximum.</summary>
    [JsonIgnore]
    public ObjectTemplate? rewardMaxLivesPreviewPrefab;

    /// <summary>The card of a reward that starts infinite mode.</summary>
    [JsonIgnore]
    public ObjectTemplate? rewardInfiniteModePreviewPrefab;

    public int MaxLivesCount => maxLivesCount;

    public int OneLifeRestorationDuration => oneLifeRestorationDuration;

    [JsonIgnore]
    public Sprite? RewardPreviewSprite => rewardPreviewSprite;

    [JsonIgnore]
    public ObjectTemplate? RewardPreviewPrefab => rewardPreviewPrefab;

    [JsonIgnore]
    public ObjectTemplate? RewardMaxLivesPreviewPrefab => rewardMaxLivesPreviewPrefab;

    [JsonIgnore]
    public ObjectTemplate? RewardInfiniteModePreviewPrefab => rewardInfiniteModePreviewPrefab;

    /// <summary>The shipped settings; null when the file is missing or unreadable (the reason is logged).</summary>
    public static LivesData? Load() => AuthoredSettings.Load<LivesData>(FILE_NAME, LivesSystem.LOG_PREFIX);
}
