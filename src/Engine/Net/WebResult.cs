namespace Sudsy.Engine;

/// <summary>What one HTTP exchange produced: the status (0 without a response), the body and an error text.</summary>
internal readonly record struct WebResult(int StatusCode, byte[] Bytes, string? Error)
{
    public static WebResult Failed(string error) => new(0, [], error);
}
