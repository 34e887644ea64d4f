using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>
/// Sends server requests, waits for them on the main loop, retries failed tries after their pause and
/// reports the final outcome through the two virtual operations that subclasses override.
/// </summary>
public class UniversalServerNegotiator : Component, IServerNegotiator
{
    public void Request(ServerRequest request) => ServerRequestRoutines.Request(this, request, this);

    public virtual void Retry(ServerRequest request) => ServerRequestRoutines.Retry(this, request, this);

    public virtual void CompletionSuccessfull(ServerRequest request) { }

    public virtual void CompletionFailed(ServerRequest request) { }
}
