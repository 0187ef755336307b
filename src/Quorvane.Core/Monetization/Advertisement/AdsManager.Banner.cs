namespace Quorvane;

public static partial class AdsManager
{
    private static bool isBannerActive = true;

    /// <summary>Whether the current scene wants a banner.</summary>
    public static bool IsBannerActive => isBannerActive;

    /// <summary>Shows the banner where the scene wants one, while forced ads are on and its handler has started.</summary>
    public static void ShowBanner()
    {
        if (!IsServiceRunning()) return;
        if (!isBannerActive || !IsForcedAdEnabled()) return;
        StartedBannerHandler()?.ShowBanner();
    }

    public static void HideBanner()
    {
        if (IsServiceRunning()) StartedBannerHandler()?.HideBanner();
    }

    public static void DestroyBanner()
    {
        if (IsServiceRunning()) StartedBannerHandler()?.DestroyBanner();
    }

    /// <summary>The current scene wants a banner: room is kept for it at once, and it shows if the rules allow.</summary>
    public static void EnableBanner()
    {
        if (!IsServiceRunning()) return;
        isBannerActive = true;
        NotchSaveArea.Instance?.Refresh(true);
        ShowBanner();
    }

    /// <summary>The current scene wants no banner: the room is given back at once and the banner hides.</summary>
    public static void DisableBanner()
    {
        if (!IsServiceRunning()) return;
        isBannerActive = false;
        NotchSaveArea.Instance?.Refresh(true);
        HideBanner();
    }

    private static AdProviderHandler? StartedBannerHandler() =>
        GetAdProvider(settings!.bannerType) is { IsInitialized: true } handler ? handler : null;

    /// <summary>What the safe area asks: a banner provider is set, forced ads are on and the scene wants the banner.</summary>
    private static bool IsBannerKeptFree() =>
        settings != null && settings.bannerType != AdProvider.Disable && IsForcedAdEnabled() && isBannerActive;
}
