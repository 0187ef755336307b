namespace Quorvane;

/// <summary>The payload of one analytics event: plain data with public fields.</summary>
public interface IAnalyticsEventData
{
}
