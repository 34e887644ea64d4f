/*
 * Accepts loopback connections in a background loop and serves each in a task of its own: the
 * request is parsed, counted, recorded, matched to a handler by path, and answered with the delays
 * or length faults its response asks for. Routes and records sit in concurrent collections,
 * because the test and the connection tasks use them at the same time. One cancellation source
 * links all waiting: Dispose cancels it, which ends the accept loop, unfinished reads, delays and
 * hanging answers.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sudsy.TestSupport;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 at a free port, for tests of web code. Routes are switched by path
/// at any time; every request is recorded and counted. Each connection answers one request and closes.
/// Unknown paths answer 404. Everything it does is bounded: reads time out, hanging answers and delays
/// end when the server is disposed.
/// <code>
/// using var server = new FakeHttpServer();
/// server.Route("/list.xml", FakeResponse.Xml("&lt;data/&gt;"));
/// var t = WebTransfer.Get(server.Url("/list.xml"));
/// </code>
/// </summary>
public sealed class FakeHttpServer : IDisposable
{
    /// <summary>
    /// Size of the read buffer: a request whose blank line has not come within it is dropped
    /// without an answer.
    /// </summary>
    const int MaxHeaderBytes = 64 * 1024;
    /// <summary>
    /// A larger declared length is cut to this, so only that much of the body is read and recorded.
    /// </summary>
    const int MaxBodyBytes = 8 * 1024 * 1024;
    /// <summary>
    /// One deadline for the whole request, headers and body together, not for each read.
    /// </summary>
    static readonly TimeSpan ReadTimeout = TimeSpan.FromSeconds(5);

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stopping = new();
    /// <summary>
    /// Keys are paths without a query, matched with regard to letter case.
    /// </summary>
    readonly ConcurrentDictionary<string, Func<FakeRequest, FakeResponse>> routes = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, int> counts = new(StringComparer.Ordinal);
    readonly ConcurrentQueue<FakeRequest> received = new();
    /// <summary>
    /// Used as a set of the connections still running, for Dispose to wait on; the byte value has
    /// no meaning.
    /// </summary>
    readonly ConcurrentDictionary<Task, byte> connections = new();
    readonly Task accepting;

    public FakeHttpServer()
    {
        // Has to come before the address is built: the system picks the port for 0 only when the
        // listener starts.
        listener.Start();
        BaseAddress = new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");
        accepting = AcceptAsync();
    }

    public Uri BaseAddress { get; }

    /// <summary>The full address of a path on this server.</summary>
    public string Url(string path) => new Uri(BaseAddress, path).ToString();

    /// <summary>
    /// Setting a path again replaces its handler for later lookups; the same response object
    /// answers each request.
    /// </summary>
    public void Route(string path, FakeResponse response) => routes[path] = _ => response;

    /// <summary>Answers the path with whatever the handler makes of each request.</summary>
    public void Route(string path, Func<FakeRequest, FakeResponse> handler) => routes[path] = handler;

    public void RemoveRoute(string path) => routes.TryRemove(path, out _);

    /// <summary>Requests received on the path so far.</summary>
    public int RequestCount(string path) => counts.TryGetValue(path, out var n) ? n : 0;

    public int TotalRequests => received.Count;

    /// <summary>Every request received, in arrival order.</summary>
    public IReadOnlyList<FakeRequest> Requests => received.ToArray();

    /// <summary>
    /// Scans the whole queue and keeps the latest match, or gives null when the path was not
    /// requested.
    /// </summary>
    public FakeRequest? LastRequest(string path)
    {
        FakeRequest? last = null;
        foreach (var r in received) if (r.Path == path) last = r;
        return last;
    }

    /// <summary>An address on 127.0.0.1 where nothing listens, so connecting is refused.</summary>
    public static string RefusedUrl(string path = "/")
    {
        // Lets the system pick a port, notes its number and releases it again.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}{path}";
    }

    async Task AcceptAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stopping.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            // Not awaited, so a slow or hanging answer does not hold up the next client.
            var connection = ServeAsync(client);
            connections[connection] = 0;
            // Attached after the task is stored, so even a connection that has already ended is
            // removed after it was added, not before.
            _ = connection.ContinueWith(t => connections.TryRemove(t, out _), TaskScheduler.Default);
        }
    }

    async Task ServeAsync(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            using var readDeadline = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
            readDeadline.CancelAfter(ReadTimeout);
            var request = await ReadRequestAsync(stream, readDeadline.Token);
            // No usable request came, so nothing is counted, recorded or answered.
            if (request is null) return;
            // Counting and recording come before the answer, so a client that has its response
            // finds its request listed, and hanging requests count too.
            counts.AddOrUpdate(request.Path, 1, static (_, n) => n + 1);
            received.Enqueue(request);
            var response = Answer(request);
            await WriteResponseAsync(stream, response, stopping.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
        {
            // The client went away, or the server is stopping.
        }
    }

    /// <summary>
    /// An exception in a handler becomes a 500 with its text as the body, so the test sees the
    /// cause and not just a dropped connection.
    /// </summary>
    FakeResponse Answer(FakeRequest request)
    {
        if (!routes.TryGetValue(request.Path, out var handler)) return FakeResponse.Empty(404);
        try { return handler(request); }
        catch (Exception e) { return FakeResponse.Text(e.ToString(), 500); }
    }

    static async Task<FakeRequest?> ReadRequestAsync(NetworkStream stream, CancellationToken token)
    {
        var buffer = new byte[MaxHeaderBytes];
        int filled = 0, headerEnd;
        // Searches all bytes so far after each read, because the blank line may arrive split
        // between two reads.
        while ((headerEnd = IndexOfBlankLine(buffer.AsSpan(0, filled))) < 0)
        {
            if (filled == buffer.Length) return null;
            int read = await stream.ReadAsync(buffer.AsMemory(filled), token);
            if (read == 0) return null;
            filled += read;
        }
        var lines = Encoding.ASCII.GetString(buffer, 0, headerEnd).Split("\r\n");
        var start = lines[0].Split(' ');
        if (start.Length < 2) return null;
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.AsSpan(1))
        {
            int colon = line.IndexOf(':');
            // Splits at the first colon, so "Host: localhost:80" keeps its port. A repeated header
            // keeps its last value, and a line without a name is skipped.
            if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        // A missing or unreadable length means no body, and a negative one becomes 0.
        int length = headers.TryGetValue("Content-Length", out var l) && int.TryParse(l, out var n) ? Math.Clamp(n, 0, MaxBodyBytes) : 0;
        var body = new byte[length];
        // Part of the body may have arrived with the headers. With headerEnd 100, filled 110 and
        // length 20, the body starts at 104, 6 bytes are copied and 14 are still to be read.
        int already = Math.Min(length, filled - (headerEnd + 4));
        Array.Copy(buffer, headerEnd + 4, body, 0, already);
        if (already < length) await stream.ReadExactlyAsync(body.AsMemory(already), token);

        var target = start[1];
        int q = target.IndexOf('?');
        // "/list.xml?page=2" gives the path "/list.xml" and the query "?page=2"; neither is
        // decoded.
        return new FakeRequest(start[0], q < 0 ? target : target[..q], q < 0 ? "" : target[q..], headers, body);
    }

    static int IndexOfBlankLine(ReadOnlySpan<byte> bytes) => bytes.IndexOf("\r\n\r\n"u8);

    static async Task WriteResponseAsync(NetworkStream stream, FakeResponse response, CancellationToken token)
    {
        if (response.Hang)
        {
            // Ends only by cancellation, whose exception ServeAsync swallows, so the client sees
            // the connection close without an answer.
            await Task.Delay(Timeout.Infinite, token);
            return;
        }
        if (response.HeaderDelay > TimeSpan.Zero) await Task.Delay(response.HeaderDelay, token);
        var head = new StringBuilder()
            .Append($"HTTP/1.1 {response.Status} {response.Reason ?? ReasonFor(response.Status)}\r\n")
            .Append($"Content-Type: {response.ContentType}\r\n")
            .Append("Connection: close\r\n");
        // OmitLength wins over DeclaredLength. A declared length above the real one leaves the
        // client short of bytes when the connection closes.
        if (!response.OmitLength) head.Append($"Content-Length: {response.DeclaredLength ?? response.Body.Length}\r\n");
        foreach (var (name, value) in response.Headers) head.Append($"{name}: {value}\r\n");
        head.Append("\r\n");
        // The headers are written apart from the body, so a client can have them while BodyDelay
        // still runs.
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), token);
        await stream.FlushAsync(token);
        if (response.BodyDelay > TimeSpan.Zero) await Task.Delay(response.BodyDelay, token);
        await stream.WriteAsync(response.Body, token);
        await stream.FlushAsync(token);
    }

    /// <summary>"Not Found" for 404: the status's name with spaces between its words.</summary>
    static string ReasonFor(int status)
    {
        // A number the enum does not define, such as 299, has no name to split.
        if (!Enum.IsDefined(typeof(HttpStatusCode), status)) return "Unknown";
        var name = ((HttpStatusCode)status).ToString();
        var spaced = new StringBuilder(name.Length + 4);
        foreach (var c in name)
        {
            if (char.IsUpper(c) && spaced.Length > 0) spaced.Append(' ');
            spaced.Append(c);
        }
        return spaced.ToString();
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
        // Waits for the accept loop as well as the open connections, for at most 2 seconds, and
        // only then disposes the source whose token they use.
        var pending = new List<Task>(connections.Keys) { accepting };
        try { Task.WaitAll(pending.ToArray(), TimeSpan.FromSeconds(2)); }
        catch (AggregateException) { } // connections end by cancellation; nothing to report
        stopping.Dispose();
    }
}
