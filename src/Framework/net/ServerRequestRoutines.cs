using System.Collections;
using Mirravel.Services.Utils.Logging;
using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>
/// The send, answer and retry steps that every negotiator shares, whatever its component base. The
/// routines run on the negotiator's component on the main loop and end with it, so a request whose
/// component is destroyed before its answer reports nothing.
/// </summary>
public static class ServerRequestRoutines
{
    public static void Request(Component owner, ServerRequest request, IServerNegotiator negotiator)
    {
        request.Reset();
        if (request.Run()) owner.StartRoutine(RequestRoutineMethod(request, negotiator));
    }

    /// <summary>
    /// A failed try is one whose transfer or decoding failed. An error in the success handler is the
    /// handler's own fault: it is logged and the request stays completed, since sending it again would
    /// repeat a transfer that worked.
    /// </summary>
    static IEnumerator RequestRoutineMethod(ServerRequest request, IServerNegotiator negotiator)
    {
        var transfer = request.Www;
        if (transfer is not null) yield return transfer;
        try
        {
            if (transfer is null) throw new ServerRequestException("No transfer was prepared");
            if (!string.IsNullOrEmpty(transfer.Error) && !request.HandleError())
                throw new ServerRequestException("Receive error : " + transfer.Error);
            request.SetData(transfer.Bytes);
            request.Completed();
            request.State = ServerRequestState.Completed;
        }
        catch (Exception e)
        {
            Log.Warning($"{request}: try failed: {e.Message}");
            request.State = ServerRequestState.Error;
        }
        if (request.State == ServerRequestState.Error)
        {
            negotiator.Retry(request);
            yield break;
        }
        try { negotiator.CompletionSuccessfull(request); }
        catch (Exception e)
        {
            Log.Error($"{request}: the completion handler failed");
            Log.Exception(e);
        }
    }

    /// <summary>The base retry: report the failure once no tries are left, else wait and send again.</summary>
    public static void Retry(Component owner, ServerRequest request, IServerNegotiator negotiator)
    {
        if (request.Tries <= 0 || !request.MayRetry())
        {
            negotiator.CompletionFailed(request);
            return;
        }
        request.Tries--;
        request.Reset();
        owner.StartRoutine(RetryRoutineMethod(owner, request, negotiator));
    }

    static IEnumerator RetryRoutineMethod(Component owner, ServerRequest request, IServerNegotiator negotiator)
    {
        yield return new WaitForSeconds(request.RetryWait);
        Request(owner, request, negotiator);
    }
}
