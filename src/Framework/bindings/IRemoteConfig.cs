/*
 * Groups configuration readers by value type, beside the local defaults, a flag for fetched values
 * and a future for initialisation.
 */
using Mirravel.Services.Functional;

namespace Mirravel.Services.Bindings;

public interface IRemoteConfig
{
    RemoteValue<string> string_ { get; }
    RemoteValue<bool> bool_ { get; }
    RemoteValue<long> long_ { get; }
    bool remoteFetched { get; }
    RemoteConfig.LocalConfigValues defaultValues { get; }
    IFuture<Unit> initialized { get; }
}
