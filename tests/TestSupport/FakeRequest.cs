using System.Text;

namespace Sudsy.TestSupport;

/// <summary>A request as the fake server received it.</summary>
public sealed class FakeRequest(string method, string path, string query, IReadOnlyDictionary<string, string> headers, byte[] body)
{
    public string Method { get; } = method;

    /// <summary>The path without the query, such as "/lists/apps.xml".</summary>
    public string Path { get; } = path;

    /// <summary>The query with its "?", or the empty text.</summary>
    public string Query { get; } = query;

    /// <summary>Header values by name, the name matched without regard to letter case.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; } = headers;

    public byte[] Body { get; } = body;
    public string BodyText => Encoding.UTF8.GetString(Body);

    public string? Header(string name) => Headers.TryGetValue(name, out var v) ? v : null;
}
