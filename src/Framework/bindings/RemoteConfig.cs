using Sudsy.Engine;

namespace Mirravel.Services.Bindings;

/// <summary>
/// Configuration values that a remote service could override. The only implementation answers every key
/// from the authored defaults, read once per run.
/// </summary>
public static partial class RemoteConfig
{
    static IRemoteConfig? _instance;

    /// <summary>The running application's configuration; outside a run (tools), a fresh one per read.</summary>
    public static IRemoteConfig instance => Application.IsPlaying ? _instance ??= new ImplWithoutRemote() : new ImplWithoutRemote();
}
