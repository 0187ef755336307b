namespace Quorvane;

/// <summary>The player's privacy answers as the consent tasks left them; read by monetization.</summary>
public static class ConsentData
{
    public static bool IsConsentGiven { get; private set; } = true;

    public static AuthorizationTrackingStatus ATTStatus { get; private set; } = AuthorizationTrackingStatus.NOT_DETERMINED;

    public static void SetConsentGiven(bool isConsentGiven) => IsConsentGiven = isConsentGiven;

    public static void SetATTStatus(AuthorizationTrackingStatus status) => ATTStatus = status;

    public static void UnloadStatic()
    {
        IsConsentGiven = true;
        ATTStatus = AuthorizationTrackingStatus.NOT_DETERMINED;
    }
}
