using System.Buffers;
using System.Net;

namespace Sudsy.Engine;

/// <summary>
/// The one HTTP client of the engine and the exchange every transfer goes through. It runs on pool
/// threads and touches nothing but its arguments; callers hand the result to the main loop. Redirects are
/// followed here, at most <see cref="MaxRedirects"/>, and only to http and https addresses (never from https
/// down to http). Error texts give the reason without the address, so a log line never carries the server.
/// </summary>
internal static class HttpTransport
{
    const int ChunkBytes = 16 * 1024;
    public const string AbortedError = "Aborted";

    static readonly HttpClient client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        AllowAutoRedirect = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        // Each exchange has its own deadline from its limits.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    public const string NotAnAddressError = "Not an http or https address";
    public const string RedirectRefusedError = "Redirected to an address that is not http or https";
    public const int MaxRedirects = 5;

    /// <summary>
    /// Sends the request and reads the body within the limits. Never throws: every failure becomes the
    /// result's error text. A status of 400 or above is an error too, but its body is kept.
    /// </summary>
    public static async Task<WebResult> SendAsync(HttpRequestMessage request, WebLimits limits, Action<long, long>? progress, CancellationToken abort)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(abort);
        deadline.CancelAfter(limits.Timeout);
        byte[]? chunk = null;
        try
        {
            using var response = await SendFollowingRedirects(request, deadline.Token).ConfigureAwait(false);
            if (response is null) return WebResult.Failed(RedirectRefusedError);
            int status = (int)response.StatusCode;
            long? declared = response.Content.Headers.ContentLength;
            if (declared > limits.MaxBytes) return new WebResult(status, [], Oversize(limits));
            progress?.Invoke(0, declared ?? -1);

            await using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            using var received = new MemoryStream(declared is long n ? (int)n : ChunkBytes);
            chunk = ArrayPool<byte>.Shared.Rent(ChunkBytes);
            int read;
            while ((read = await body.ReadAsync(chunk.AsMemory(0, ChunkBytes), deadline.Token).ConfigureAwait(false)) > 0)
            {
                if (received.Length + read > limits.MaxBytes) return new WebResult(status, [], Oversize(limits));
                received.Write(chunk, 0, read);
                progress?.Invoke(received.Length, declared ?? -1);
            }
            string? error = status >= 400 ? $"HTTP {status} {response.ReasonPhrase}".TrimEnd() : null;
            return new WebResult(status, received.ToArray(), error);
        }
        catch (Exception e) when (e is OperationCanceledException or HttpRequestException or IOException)
        {
            if (abort.IsCancellationRequested) return WebResult.Failed(AbortedError);
            if (deadline.IsCancellationRequested) return WebResult.TimedOut(limits.Timeout);
            return WebResult.Failed(IsConnectFailure(e) ? $"Cannot connect: {Reason(e)}" : $"Transfer failed: {Reason(e)}");
        }
        catch (Exception e)
        {
            // Whatever else goes wrong must still end the transfer, or its waiters would wait forever.
            return WebResult.Failed($"Transfer failed: {Reason(e)}");
        }
        finally
        {
            if (chunk is not null) ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    /// <summary>The response at the end of the redirects; none when one leads to an address that is not the web's.</summary>
    static async Task<HttpResponseMessage?> SendFollowingRedirects(HttpRequestMessage request, CancellationToken token)
    {
        var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        for (int hop = 0; hop < MaxRedirects && IsRedirect(response.StatusCode) && response.Headers.Location is { } location; hop++)
        {
            var next = location.IsAbsoluteUri ? location : new Uri(request.RequestUri!, location);
            response.Dispose();
            bool downgrade = request.RequestUri!.Scheme == Uri.UriSchemeHttps && next.Scheme == Uri.UriSchemeHttp;
            if (next.Scheme is not ("http" or "https") || downgrade) return null;
            request = Redirected(request, next, response.StatusCode);
            response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        }
        return response;
    }

    static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    /// <summary>The request again at the new address: 303 (and 301 or 302 after a POST) turns it into a GET without body, as browsers do; credentials stay behind.</summary>
    static HttpRequestMessage Redirected(HttpRequestMessage request, Uri next, HttpStatusCode status)
    {
        bool asGet = status == HttpStatusCode.SeeOther || (status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found && request.Method == HttpMethod.Post);
        var again = new HttpRequestMessage(asGet ? HttpMethod.Get : request.Method, next) { Content = asGet ? null : request.Content };
        foreach (var (name, values) in request.Headers)
            if (name is not ("Authorization" or "Cookie")) again.Headers.TryAddWithoutValidation(name, values);
        return again;
    }

    /// <summary>Why an exchange failed, in words that never hold the address (exception texts often do).</summary>
    static string Reason(Exception e)
    {
        for (var inner = e; inner is not null; inner = inner.InnerException)
            if (inner is System.Net.Sockets.SocketException socket) return Words(socket.SocketErrorCode.ToString());
        if (e is HttpRequestException { HttpRequestError: not HttpRequestError.Unknown } http) return Words(http.HttpRequestError.ToString());
        if (e.InnerException is HttpIOException { HttpRequestError: not HttpRequestError.Unknown } io) return Words(io.HttpRequestError.ToString());
        return Words(e.GetType().Name.Replace("Exception", ""));
    }

    /// <summary>"ConnectionRefused" as "connection refused".</summary>
    static string Words(string name) => string.Concat(name.Select((c, i) => char.IsUpper(c) ? (i > 0 ? " " : "") + char.ToLowerInvariant(c) : c.ToString()));

    static bool IsConnectFailure(Exception e) => e is HttpRequestException
    {
        HttpRequestError: HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError or HttpRequestError.SecureConnectionError,
    };

    static string Oversize(WebLimits limits) => $"Response larger than {limits.MaxBytes} bytes";
}
