namespace Mirravel.Services.Utils;

public static class ServerRequestConstant
{
    /// <summary>Retries after a failed first try.</summary>
    public const int DefaultTries = 4;

    /// <summary>Seconds of game time between a failed try and the next.</summary>
    public const int defaultRetryWait = 3;
}
