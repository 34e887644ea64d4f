using Mirravel.Services.Bindings;

/// <summary>
/// The game module's request: the framework's request whose retries the remote configuration sets
/// ("RequestRetryTimes", clamped to 0..5), so a request is tried 1 to 6 times.
/// </summary>
public class ServerRequest : Mirravel.Services.Utils.ServerRequest
{
    public const string REQUEST_RETRY_TIMES = "RequestRetryTimes";

    public ServerRequest() => Tries = ConfiguredTries();

    public static int ConfiguredTries() => ClampTries(RemoteConfig.instance.long_.GetUnreliable(REQUEST_RETRY_TIMES));

    /// <summary>The value's low 32 bits as a signed count, clamped to 0..5.</summary>
    public static int ClampTries(long value) => Math.Clamp(unchecked((int)value), 0, 5);
}
