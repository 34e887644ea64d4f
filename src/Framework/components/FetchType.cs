/*
 * Load progress of a FetchInstanceComponent, whose frame hook turns Fetched into Finished.
 */
namespace Mirravel.Services.Utils;

public enum FetchType
{
    NotFetched = 0,
    Fetched = 1,
    Finished = 2,
}
