namespace Quorvane;

/// <summary>Answer of the platform's tracking-authorisation prompt.</summary>
public enum AuthorizationTrackingStatus
{
    NOT_DETERMINED = 0,
    RESTRICTED = 1,
    DENIED = 2,
    AUTHORIZED = 3,
}
