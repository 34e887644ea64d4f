/*
 * Accepts loopback connections in a background loop and holds them open unanswered until Dispose
 * ends the loop and closes them.
 */
using System.Net;
using System.Net.Sockets;

namespace Sudsy.Bench;

/// <summary>A server on 127.0.0.1 that takes every connection and never answers, until disposed.</summary>
internal sealed class HangingServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly List<TcpClient> held = new();
    readonly CancellationTokenSource stopping = new();

    public HangingServer()
    {
        // Port 0 asks the system for a free port, known only after Start, so Url is built next.
        listener.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
        _ = HoldAsync();
    }

    public string Url { get; }

    async Task HoldAsync()
    {
        try
        {
            while (true)
            {
                var client = await listener.AcceptTcpClientAsync(stopping.Token);
                // The loop can resume on a pool thread while Dispose walks the list, hence the
                // lock.
                lock (held) held.Add(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { }
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
        lock (held) foreach (var c in held) c.Dispose();
    }
}
