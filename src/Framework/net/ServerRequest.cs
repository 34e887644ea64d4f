using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>
/// One retried web transfer and what to make of its answer. <see cref="Run"/> starts the transfer (or
/// finishes at once and answers false), the negotiator waits for it, hands the body to <see cref="SetData"/>
/// and lets <see cref="Completed"/> turn it into the result. Every send begins with <see cref="Reset"/>;
/// <see cref="Tries"/> only decreases, so sending the same object again continues with what is left.
/// </summary>
public class ServerRequest
{
    public WebTransfer? Www;
    public byte[]? Data;
    public ServerRequestState State = ServerRequestState.Initial;

    /// <summary>Retries still allowed after a failed try (the first try not counted).</summary>
    public int Tries = ServerRequestConstant.DefaultTries;

    /// <summary>Whole seconds of game time between a failed try and the next.</summary>
    public int RetryWait = ServerRequestConstant.defaultRetryWait;

    /// <summary>Whether a transfer that ended with an error text still counts as answered.</summary>
    public virtual bool HandleError() => false;

    public virtual void SetData(byte[]? data)
    {
        if (data is null || data.Length == 0) throw new ServerRequestException("Empty data received");
        Data = data;
    }

    /// <summary>Turns the received body into the result; throws when it cannot.</summary>
    public virtual void Completed() { }

    /// <summary>Prepares and starts the transfer; false when the request finished without one.</summary>
    public virtual bool Run() => true;

    public virtual void Reset()
    {
        Data = null;
        State = ServerRequestState.Initial;
    }

    /// <summary>Whether a failed try may be tried again; a server that refused the request for good says no.</summary>
    public virtual bool MayRetry() => true;

    public byte[]? GetData() => Data;
}
