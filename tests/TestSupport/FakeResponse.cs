using System.Text;

namespace Sudsy.TestSupport;

/// <summary>
/// What the fake server answers on a route, including the faults a real server or network shows:
/// a slow start, a slow body, a connection that hangs, a length that lies.
/// </summary>
public sealed record FakeResponse
{
    public int Status { get; init; } = 200;

    /// <summary>The reason phrase; by default the standard one for the status.</summary>
    public string? Reason { get; init; }

    public byte[] Body { get; init; } = [];
    public string ContentType { get; init; } = "text/plain; charset=utf-8";
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>Waited before anything is sent.</summary>
    public TimeSpan HeaderDelay { get; init; }

    /// <summary>Waited after the headers, before the body.</summary>
    public TimeSpan BodyDelay { get; init; }

    /// <summary>Reads the request and never answers (until the server stops).</summary>
    public bool Hang { get; init; }

    /// <summary>The Content-Length sent instead of the body's real length.</summary>
    public long? DeclaredLength { get; init; }

    /// <summary>Sends no Content-Length: the body ends when the connection closes.</summary>
    public bool OmitLength { get; init; }

    public static FakeResponse Text(string body, int status = 200, string contentType = "text/plain; charset=utf-8")
        => new() { Status = status, Body = Encoding.UTF8.GetBytes(body), ContentType = contentType };

    public static FakeResponse Bytes(byte[] body, string contentType = "application/octet-stream", int status = 200)
        => new() { Status = status, Body = body, ContentType = contentType };

    public static FakeResponse Json(string body, int status = 200) => Text(body, status, "application/json");

    public static FakeResponse Xml(string body, int status = 200) => Text(body, status, "application/xml; charset=utf-8");

    /// <summary>A real PNG picture of the size.</summary>
    public static FakeResponse Png(int width, int height) => Bytes(FakePng.Make(width, height), "image/png");

    /// <summary>A status with an empty body.</summary>
    /// <summary>A redirect to the address (absolute, or relative to the request's).</summary>
    public static FakeResponse Redirect(string location, int status = 302)
        => new() { Status = status, Headers = new Dictionary<string, string> { ["Location"] = location } };

    public static FakeResponse Empty(int status) => new() { Status = status };

    public static FakeResponse Hanging() => new() { Hang = true };
}
