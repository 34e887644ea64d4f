namespace Mirravel.Services.Utils;

/// <summary>What a negotiator does when a try failed, succeeded, or was the last one allowed and failed.</summary>
public interface IServerNegotiator
{
    void Retry(ServerRequest request);
    void CompletionSuccessfull(ServerRequest request);
    void CompletionFailed(ServerRequest request);
}
