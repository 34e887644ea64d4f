using Mirravel.Services.Utils;

/// <summary>
/// The game module's negotiator: sends requests, retries failed tries after their pause and reports the
/// outcome through the virtual operations its subclasses override (the steps are the framework's).
/// </summary>
public class UniversalServerNegotiator : AdvancedComponent, IServerNegotiator
{
    public void Request(Mirravel.Services.Utils.ServerRequest request) => ServerRequestRoutines.Request(this, request, this);

    public virtual void Retry(Mirravel.Services.Utils.ServerRequest request) => ServerRequestRoutines.Retry(this, request, this);

    public virtual void CompletionSuccessfull(Mirravel.Services.Utils.ServerRequest request) { }

    public virtual void CompletionFailed(Mirravel.Services.Utils.ServerRequest request) { }
}
