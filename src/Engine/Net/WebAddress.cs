namespace Sudsy.Engine;

/// <summary>Addresses that the engine sends requests to or opens: absolute http or https only, blanks trimmed.</summary>
public static class WebAddress
{
    /// <summary>The trimmed address as an absolute http or https address; none for anything else (file:, javascript:, relative).</summary>
    public static Uri? Parse(string? address)
        => Uri.TryCreate(address?.Trim(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri
            : null;
}
