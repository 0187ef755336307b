/*
 * Runs the connection probe as a routine against a LoopbackServer and checks the one result it
 * reports. Check steps the current host while the request travels over real sockets; the
 * unreachable case is stepped by hand, because its delay is simulated time.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.NetworkCheck;

public sealed class NetworkConnectionTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(LoopbackServer.Behaviour.Ok, true)]
    [InlineData(LoopbackServer.Behaviour.ServerError, false)]
    [InlineData(LoopbackServer.Behaviour.NeverAnswers, false)]
    public void A_head_request_reports_true_only_for_status_200(LoopbackServer.Behaviour behaviour, bool expected)
    {
        using var server = new LoopbackServer(behaviour);

        Assert.Equal(expected, Check(new NetworkConnection(server.Url)));
        // The silent server also counts one request, so the probe gives up by itself and does not
        // try again.
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void A_closed_port_counts_as_offline()
    {
        string url;
        // Leaving the using block stops the server, which yields an address whose port no longer
        // listens.
        using (var server = new LoopbackServer(LoopbackServer.Behaviour.Ok)) url = server.Url;

        Assert.False(Check(new NetworkConnection(url)));
    }

    [Fact]
    public void Without_reachability_it_reports_false_after_half_a_second_without_a_request()
    {
        using var server = new LoopbackServer(LoopbackServer.Behaviour.Ok);
        host.Platform.Reachability = NetworkReachability.NotReachable;
        bool? reported = null;

        Routines.Start(new NetworkConnection(server.Url).CheckConnection(result => reported = result));
        // 0.45 seconds is too early and 0.55 is enough, which brackets the half second.
        host.RunSeconds(0.45f);
        Assert.Null(reported);
        host.RunSeconds(0.1f);

        Assert.False(reported);
        Assert.Equal(0, server.Requests);
    }

    /// <summary>Steps the host until the probe reports; the request runs on real sockets, so frames wait a little.</summary>
    internal static bool Check(NetworkConnection connection)
    {
        // Null means no report yet, which keeps a reported false distinct from silence.
        bool? reported = null;
        Routines.Start(connection.CheckConnection(result => reported = result));
        var giveUp = DateTime.UtcNow.AddSeconds(30);
        while (reported == null && DateTime.UtcNow < giveUp)
        {
            // Needs a live host, which the calling test class creates.
            EngineHost.Current!.Step(1f / 60f);
            Thread.Sleep(5);
        }
        return reported ?? throw new TimeoutException("the probe never reported");
    }
}
