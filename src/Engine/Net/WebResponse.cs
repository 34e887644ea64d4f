namespace Sudsy.Engine;

/// <summary>The answer of a blocking GET: the status (0 without a response), the body as a stream, and an error text.</summary>
public sealed class WebResponse : IDisposable
{
    internal WebResponse(WebResult result)
    {
        StatusCode = result.StatusCode;
        Error = result.Error;
        Body = new MemoryStream(result.Bytes, writable: false);
    }

    public int StatusCode { get; }

    /// <summary>Why the request failed (network, time-out, oversize body, status of 400 and above); none on success.</summary>
    public string? Error { get; }

    /// <summary>The whole body, already received, so reading it never waits on the network.</summary>
    public Stream Body { get; }

    public void Dispose() => Body.Dispose();
}
