using System.Collections;
using Mirravel.Services.Utils;
using Sudsy.Engine;

/// <summary>
/// The game module's component base: scene-singleton registration, delayed and guarded calls, and runners
/// over the components of an object, its children or its parents. The runners report a missing component
/// as a plain console entry and see active objects only (the scoped walk includes inactive ones).
/// </summary>
public class AdvancedComponent : Component
{
    const string MissingComponent = "component == null on static run";

    /// <summary>Makes this component the class's singleton; the newest component wins.</summary>
    protected void InstanceStart<T>(ref T? instance) where T : class => instance = (T)(object)this;

    /// <summary>Clears the singleton field, but only while it still holds this component.</summary>
    protected void InstanceStop<T>(ref T? instance) where T : class
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Runs d and swallows whatever it raises.</summary>
    public static void SafeRun(NoArgumentDelegate d)
    {
        try { d(); }
        catch (Exception) { }
    }

    /// <summary>A routine that waits the game seconds, then runs d once.</summary>
    public IEnumerator DelayedMethod(NoArgumentDelegate d, float time)
    {
        yield return new WaitForSeconds(time);
        d();
    }

    public void Run<T>(ComponentRunnerDelegate<T>.Run f) where T : class => StaticRun(this, f);

    public void RunChilds<T>(ComponentRunnerDelegate<T>.Run f) where T : class => StaticRunChilds(this, f, false);

    public void RunChilds<T, S>(ComponentRunnerDelegate<T>.Run f) where T : Component where S : class => StaticRunChilds<T, S>(this, f);

    public void RunParent<T>(ComponentRunnerDelegate<T>.Run f) where T : class => StaticRunParent(this, f);

    public static void StaticRun<T>(Component? component, ComponentRunnerDelegate<T>.Run? f) where T : class
    {
        if (Missing(component) || f is null) return;
        Misc.Run(component, Utils(f));
    }

    public static void StaticRunChilds<T>(Component? component, ComponentRunnerDelegate<T>.Run? f, bool createCopy) where T : class
    {
        if (f is null || Missing(component)) return;
        Misc.RunChilds(component, Utils(f), createCopy, false, ComponentRunnerDelegate<T>.List);
    }

    public static void StaticRunChilds<T, S>(Component? component, ComponentRunnerDelegate<T>.Run? f) where T : Component where S : class
    {
        if (f is null || Missing(component)) return;
        Misc.RunChildsObjectScope<T, S>(component, Utils(f));
    }

    public static void StaticRunParent<T>(Component? component, ComponentRunnerDelegate<T>.Run? f) where T : class
    {
        if (Missing(component) || f is null) return;
        Misc.RunParent(component, Utils(f), false, ComponentRunnerDelegate<T>.List);
    }

    static bool Missing(Component? component)
    {
        if (component != null) return false;
        EngineLog.Info(MissingComponent);
        return true;
    }

    static Mirravel.Services.Utils.ComponentRunnerDelegate<T>.Run Utils<T>(ComponentRunnerDelegate<T>.Run f) => new(f);
}
