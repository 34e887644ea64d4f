using System.Reflection;

namespace Sudsy.Engine;

/// <summary>The types of an assembly that load, for scans that must not stop at one type that does not.</summary>
public static class AssemblyTypes
{
    public static Type[] Loadable(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return [.. e.Types.OfType<Type>()]; }
    }
}
