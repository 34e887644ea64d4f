using Mirravel.Services.Functional;
using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>Base of the forwarders that republish an application notice carrying a flag.</summary>
public abstract class FlagForwarder : Component
{
    readonly Subject<bool> changed = new();

    protected IRxObservable<bool> Changed => changed;

    protected void Publish(bool flag) => changed.Push(flag);
}
