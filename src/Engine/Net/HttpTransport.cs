using System.Buffers;
using System.Net;

namespace Sudsy.Engine;

/// <summary>
/// The one HTTP client of the engine and the exchange every transfer goes through. It runs on pool
/// threads and touches nothing but its arguments; callers hand the result to the main loop.
/// </summary>
internal static class HttpTransport
{
    const int ChunkBytes = 16 * 1024;
    public const string AbortedError = "Aborted";

    static readonly HttpClient client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 5,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        // Each exchange has its own deadline from its limits.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    public const string NotAnAddressError = "Not an http or https address";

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
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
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
            if (deadline.IsCancellationRequested) return WebResult.Failed($"Timed out after {limits.Timeout.TotalSeconds:0.##} s");
            return WebResult.Failed(IsConnectFailure(e) ? $"Cannot connect: {e.Message}" : $"Transfer failed: {e.Message}");
        }
        catch (Exception e)
        {
            // Whatever else goes wrong must still end the transfer, or its waiters would wait forever.
            return WebResult.Failed($"Transfer failed: {e.Message}");
        }
        finally
        {
            if (chunk is not null) ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    static bool IsConnectFailure(Exception e) => e is HttpRequestException
    {
        HttpRequestError: HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError or HttpRequestError.SecureConnectionError,
    };

    static string Oversize(WebLimits limits) => $"Response larger than {limits.MaxBytes} bytes";
}
