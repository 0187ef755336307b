namespace Quorvane;

/// <summary>The payload of one analytics event.</summary>
public interface IAnalyticsEventData
{
}
