using System.Collections;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>One-shot connectivity probe: an HTTP HEAD to a fixed address, polled from a routine.</summary>
public sealed class NetworkConnection
{
    public const float REQUEST_TIMEOUT = 5f;
    private const float OFFLINE_REPORT_DELAY = 0.5f;

    // One client for the run: sockets are reused and the time-out is applied per request.
    private static readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public NetworkConnection(string serverUrl) => SERVER_URL = serverUrl;

    public string SERVER_URL { get; }

    /// <summary>Reports once: true when the address answered 200 within the time-out.</summary>
    public IEnumerator CheckConnection(SimpleBoolCallback callback)
    {
        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            yield return Wait.RealSeconds(OFFLINE_REPORT_DELAY);
            callback(false);
            yield break;
        }
        var request = ProbeAsync();
        while (!request.IsCompleted) yield return null;
        callback(request.IsCompletedSuccessfully && request.GetAwaiter().GetResult());
    }

    private async Task<bool> ProbeAsync()
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(REQUEST_TIMEOUT));
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, SERVER_URL);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            return (int)response.StatusCode == 200;
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or InvalidOperationException or UriFormatException)
        {
            return false;
        }
    }
}
