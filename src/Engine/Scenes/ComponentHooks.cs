using System.Reflection;

namespace Sudsy.Engine;

/// <summary>Works out ahead which hooks each component class of an assembly overrides (on a worker at start), so a scene's first build does not.</summary>
public static class ComponentHooks
{
    public static void Prepare(Assembly assembly)
    {
        foreach (var type in AssemblyTypes.Loadable(assembly))
            if (!type.IsAbstract && !type.ContainsGenericParameters && type.IsSubclassOf(typeof(Component))) HookMasks.Of(type);
    }
}
