/*
 * Tracks a request's current try; on Error the request routine calls Retry.
 */
namespace Mirravel.Services.Utils;

public enum ServerRequestState
{
    Initial = 0,
    Completed = 1,
    Error = 2,
}
