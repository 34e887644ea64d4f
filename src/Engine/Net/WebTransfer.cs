using System.Collections;
using System.Runtime.CompilerServices;
using System.Text;

namespace Sudsy.Engine;

/// <summary>
/// One asynchronous web transfer: a GET, a form POST or a raw-body POST. The exchange runs on pool
/// threads; its outcome is posted to the main loop, so <see cref="IsDone"/>, the status, the body and the
/// error text change only there, between two frames' routines. Every transfer is bounded by its
/// <see cref="WebLimits"/>.
/// <code>
/// var t = WebTransfer.Get(url);
/// yield return t;            // in a routine: resumes once done
/// await t;                   // or in async code on the main loop
/// if (t.Error is null) Use(t.Bytes);
/// </code>
/// Without a running runtime the outcome lands on the pool thread that produced it.
/// </summary>
public sealed class WebTransfer : IEnumerator
{
    readonly TaskCompletionSource<WebTransfer> completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly CancellationTokenSource abort = new();
    readonly MainLoopTasks? mainLoop;
    long bytesReceived, bytesExpected = -1;
    string? text;
    Texture2D? texture;
    bool textureDecoded;
    int finished;

    WebTransfer(string url)
    {
        Url = url;
        mainLoop = Runtime.Current?.Tasks;
    }

    public string Url { get; }

    /// <summary>True once the transfer ended: answered, failed, timed out or aborted.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The HTTP status, 0 while pending or when no response came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why the transfer failed (network, time-out, oversize body, status of 400 and above, abort); none on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The received body; empty until done. Kept for error statuses too.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>Body bytes received so far (updated while the transfer runs).</summary>
    public long BytesReceived => Interlocked.Read(ref bytesReceived);

    /// <summary>0 to 1 while the body arrives; 0 when the server did not say how long it is; 1 once done.</summary>
    public float Progress
    {
        get
        {
            if (IsDone) return 1f;
            long expected = Interlocked.Read(ref bytesExpected);
            return expected > 0 ? Math.Clamp(BytesReceived / (float)expected, 0f, 1f) : 0f;
        }
    }

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => text ??= Encoding.UTF8.GetString(Bytes);

    /// <summary>The body decoded as a picture by the backend, named after the address's last segment; none when it does not decode.</summary>
    public Texture2D? Texture
    {
        get
        {
            if (!IsDone || textureDecoded) return texture;
            textureDecoded = true;
            var name = Path.GetFileName(Uri.TryCreate(Url, UriKind.Absolute, out var uri) ? Uri.UnescapeDataString(uri.AbsolutePath) : Url);
            texture = PictureDecoder.Decode(Bytes, name);
            if (texture is null) EngineLog.Warning($"The picture {name} did not decode.");
            return texture;
        }
    }

    /// <summary>Completes on the main loop once the transfer is done.</summary>
    public Task<WebTransfer> Completion => completion.Task;

    public TaskAwaiter<WebTransfer> GetAwaiter() => completion.Task.GetAwaiter();

    public static WebTransfer Get(string url, WebLimits? limits = null)
        => Start(url, limits, static uri => new HttpRequestMessage(HttpMethod.Get, uri));

    /// <summary>POSTs one form field, URL-encoded as a browser form would send it.</summary>
    public static WebTransfer PostForm(string url, string field, string value, WebLimits? limits = null)
        => Start(url, limits, uri => new HttpRequestMessage(HttpMethod.Post, uri)
        {
            Content = new FormUrlEncodedContent([new KeyValuePair<string, string>(field, value)]),
        });

    /// <summary>POSTs the bytes as they are, with the headers (a "Content-Type" header describes the body).</summary>
    public static WebTransfer Post(string url, byte[] body, IReadOnlyDictionary<string, string>? headers = null, WebLimits? limits = null)
        => Start(url, limits, uri => WithHeaders(new HttpRequestMessage(HttpMethod.Post, uri) { Content = new ByteArrayContent(body) }, headers));

    /// <summary>
    /// A GET that blocks the calling thread until the response is in or <paramref name="limits"/>
    /// (by default <see cref="WebLimits.Blocking"/>, 2 s) run out, so it cannot freeze the game for long.
    /// </summary>
    public static WebResponse GetBlocking(string url, WebLimits? limits = null)
    {
        limits ??= WebLimits.Blocking;
        var uri = WebAddress.Parse(url);
        if (uri is null) return new WebResponse(WebResult.Failed(HttpTransport.NotAnAddressError));
        var exchange = Task.Run(() => Exchange(new HttpRequestMessage(HttpMethod.Get, uri), limits, null, default));
        // The exchange has the same deadline; the wait is the hard stop should a step (name lookup) ignore it.
        return exchange.Wait(limits.Timeout + TimeSpan.FromMilliseconds(250))
            ? new WebResponse(exchange.Result)
            : new WebResponse(WebResult.TimedOut(limits.Timeout));
    }

    /// <summary>
    /// The blocking GET on a pool thread, for the main loop to poll (<see cref="Task.IsCompleted"/>) instead of
    /// waiting: game code starts no thread of its own, so a blocking call leaves the loop only through here.
    /// </summary>
    public static Task<WebResponse> GetBlockingInBackground(string url, WebLimits? limits = null) => Task.Run(() => GetBlocking(url, limits));

    /// <summary>The error of a transfer ended by <see cref="Abort"/>.</summary>
    public const string AbortedError = HttpTransport.AbortedError;

    /// <summary>Ends the transfer at once with the error "Aborted"; call it on the main loop.</summary>
    public void Abort()
    {
        abort.Cancel();
        Finish(WebResult.Failed(HttpTransport.AbortedError));
    }

    static WebTransfer Start(string url, WebLimits? limits, Func<Uri, HttpRequestMessage> makeRequest)
    {
        var transfer = new WebTransfer(url);
        var uri = WebAddress.Parse(url);
        if (uri is null) transfer.Finish(WebResult.Failed(HttpTransport.NotAnAddressError));
        else _ = transfer.RunAsync(makeRequest(uri), limits ?? WebLimits.Default);
        return transfer;
    }

    async Task RunAsync(HttpRequestMessage request, WebLimits limits)
    {
        var result = await Task.Run(() => Exchange(request, limits, ReportProgress, abort.Token)).ConfigureAwait(false);
        var loop = mainLoop;
        if (loop is not null && ReferenceEquals(Runtime.Current?.Tasks, loop)) loop.Post(() => Finish(result));
        else Finish(result);
    }

    static async Task<WebResult> Exchange(HttpRequestMessage request, WebLimits limits, Action<long, long>? progress, CancellationToken token)
    {
        using (request) return await HttpTransport.SendAsync(request, limits, progress, token).ConfigureAwait(false);
    }

    void ReportProgress(long received, long expected)
    {
        Interlocked.Exchange(ref bytesReceived, received);
        Interlocked.Exchange(ref bytesExpected, expected);
    }

    void Finish(WebResult result)
    {
        // Without a main loop the answer lands on the pool and may meet an abort; the first one wins.
        if (Interlocked.Exchange(ref finished, 1) == 1) return;
        StatusCode = result.StatusCode;
        Bytes = result.Bytes;
        Error = result.Error;
        IsDone = true;
        completion.TrySetResult(this);
    }

    static HttpRequestMessage WithHeaders(HttpRequestMessage request, IReadOnlyDictionary<string, string>? headers)
    {
        if (headers is null) return request;
        foreach (var (name, value) in headers)
        {
            // Header values may carry keys, so only the name is ever logged.
            bool added = request.Headers.TryAddWithoutValidation(name, value)
                || request.Content!.Headers.TryAddWithoutValidation(name, value);
            if (!added) EngineLog.Warning($"Web request header {name} was not accepted.");
        }
        return request;
    }

    // A routine that yields the transfer waits here, one frame at a time, until it is done.
    bool IEnumerator.MoveNext() => !IsDone;
    object? IEnumerator.Current => null;
    void IEnumerator.Reset() { }
}
