/*
 * Listens on a local port and serves each accepted connection in a task of its own, so a silent
 * client does not block the next. Answer reads up to the end of the request headers, counts the
 * request, then replies as Mode says or keeps the connection open. Dispose ends the accept loop
 * and closes the held connections.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvane.Tests.NetworkCheck;

/// <summary>A tiny HTTP server on 127.0.0.1 that answers every request in one fixed way and counts them.</summary>
public sealed class LoopbackServer : IDisposable
{
    public enum Behaviour
    {
        Ok,
        ServerError,
        NeverAnswers,
    }

    /// <summary>
    /// Port 0 lets the system pick a free port; the real number can be read only after Start, which
    /// is why Url is built afterwards.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly List<TcpClient> held = new();
    private int requests;

    public LoopbackServer(Behaviour behaviour)
    {
        Mode = behaviour;
        listener.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
        _ = Task.Run(AcceptLoop);
    }

    public Behaviour Mode { get; set; }

    public string Url { get; }

    public int Requests => Volatile.Read(ref requests);

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held) held.ForEach(c => c.Dispose());
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling or stopping the listener makes the accept throw, which is the normal way
            // out of the loop.
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        var stream = client.GetStream();
        var buffer = new byte[4096];
        var request = new StringBuilder();
        // Headers may arrive in several reads, so text accumulates until the blank line that ends
        // them.
        while (!request.ToString().Contains("\r\n\r\n"))
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0) return;
            request.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        Interlocked.Increment(ref requests);
        if (Mode == Behaviour.NeverAnswers)
        {
            // Held so that the client waits on an open connection instead of seeing it close;
            // Dispose closes it.
            lock (held) held.Add(client);
            return;
        }
        var status = Mode == Behaviour.Ok ? "200 OK" : "500 Internal Server Error";
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
        client.Dispose();
    }
}
