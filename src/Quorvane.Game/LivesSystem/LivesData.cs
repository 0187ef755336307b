namespace Quorvane;

/// <summary>Authored lives settings, from content/settings/lives.json: the values a first run starts with when no remote value is given.</summary>
public sealed class LivesData
{
    public const string FILE_NAME = "lives.json";
    public const int DEFAULT_MAX_LIVES_COUNT = 5;
    public const int DEFAULT_ONE_LIFE_RESTORATION_DURATION = 1200;

    /// <summary>The maximum a first run fixes when no remote value is present.</summary>
    public int maxLivesCount = DEFAULT_MAX_LIVES_COUNT;

    /// <summary>Seconds to regenerate one life when no remote value is present.</summary>
    public int oneLifeRestorationDuration = DEFAULT_ONE_LIFE_RESTORATION_DURATION;

    public int MaxLivesCount => maxLivesCount;

    public int OneLifeRestorationDuration => oneLifeRestorationDuration;

    /// <summary>The shipped settings; null when the file is missing or unreadable (the reason is logged).</summary>
    public static LivesData? Load() => AuthoredSettings.Load<LivesData>(FILE_NAME, LivesSystem.LOG_PREFIX);
}
