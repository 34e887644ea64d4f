using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>A component that can apply a delegate to the components of a type on, below or above its object.</summary>
public class AdvancedComponent : Component
{
    public void Run<T>(ComponentRunnerDelegate<T>.Run f) where T : class => Misc.Run(this, f);

    public void RunChilds<T>(ComponentRunnerDelegate<T>.Run f) where T : class => Misc.RunChilds(this, f, false, false);

    /// <summary>The components of type T below this object that no holder of S stands between.</summary>
    public void RunChildsObjectScope<T, S>(ComponentRunnerDelegate<T>.Run f) where T : Component where S : class
        => Misc.RunChildsObjectScope<T, S>(this, f);

    public void RunParent<T>(ComponentRunnerDelegate<T>.Run f) where T : class => Misc.RunParent(this, f, false);
}
