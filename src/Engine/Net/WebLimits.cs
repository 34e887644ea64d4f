namespace Sudsy.Engine;

/// <summary>
/// How long a web transfer may take and how many body bytes it may bring. A server that hangs or streams
/// without end cannot hold a transfer open longer than <see cref="Timeout"/> or fill more memory than
/// <see cref="MaxBytes"/>.
/// </summary>
public sealed record WebLimits(TimeSpan Timeout, long MaxBytes)
{
    public const long DefaultMaxBytes = 5 * 1024 * 1024;

    /// <summary>Asynchronous transfers: 10 s, 5 MB.</summary>
    public static readonly WebLimits Default = new(TimeSpan.FromSeconds(10), DefaultMaxBytes);

    /// <summary>Blocking requests run on the main thread, so they give up after 2 s.</summary>
    public static readonly WebLimits Blocking = new(TimeSpan.FromSeconds(2), DefaultMaxBytes);
}
