using System.Reflection;
using Mirravel.Services.Utils.Logging;
using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>
/// The component runners: apply a delegate to the components of a type on an object, below it, above it,
/// in every loaded scene, or in an object's fields. The typed runners do nothing for a missing component
/// or a null delegate. An error of the delegate ends the walk and reaches the caller.
/// The children and parent runners walk one shared list per type: a delegate that may start another walk
/// of the same type passes createCopy.
/// </summary>
public static partial class Misc
{
    const BindingFlags AllFields = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly List<Component> untypedComponents = new();

    /// <summary>Every component of type T on the component's own object.</summary>
    public static void Run<T>(Component? component, ComponentRunnerDelegate<T>.Run? f) where T : class
    {
        if (f is null || component == null) return;
        Each(component.GetComponents(ComponentRunnerDelegate<T>.List), f, false);
    }

    /// <summary>Every component of the given type on the component's own object.</summary>
    public static void Run(Component? component, ComponentRunnerDelegate2.Run? f, Type type)
    {
        if (component == null)
        {
            Log.Error("component == null on static run");
            return;
        }
        if (f is null) return;
        foreach (var c in component.GetComponents(untypedComponents))
            if (type.IsInstanceOfType(c)) f(c);
    }

    /// <summary>The components of type T on the object and below it, the object's own first, then depth first.</summary>
    public static void RunChilds<T>(Component? component, ComponentRunnerDelegate<T>.Run? f, bool createCopy, bool includeInactive) where T : class
        => RunChilds(component, f, createCopy, includeInactive, ComponentRunnerDelegate<T>.List);

    internal static void RunChilds<T>(Component? component, ComponentRunnerDelegate<T>.Run? f, bool createCopy, bool includeInactive, List<T> list) where T : class
    {
        if (f is null || component == null) return;
        Each(component.GetComponentsInChildren(includeInactive, list), f, createCopy);
    }

    /// <summary>The children walk of every root object of every loaded scene, in scene and root order.</summary>
    public static void RunAll<T>(ComponentRunnerDelegate<T>.Run? f, bool createCopy, bool includeInactive) where T : class
    {
        var runtime = Runtime.Current;
        if (f is null || runtime is null) return;
        foreach (var scene in runtime.Scenes.LoadedScenes())
            foreach (var root in scene.GetRootObjects())
                Each(root.GetComponentsInChildren(includeInactive, ComponentRunnerDelegate<T>.List), f, createCopy);
    }

    public static void RunChildsObjectScope<T, S>(Component? component, ComponentRunnerDelegate<T>.Run? f) where T : Component where S : class
    {
        if (f is null || component == null) return;
        Each(FindComponentsWithTreeException<T, S>(component.Transform, true), f, false);
    }

    /// <summary>
    /// The own object's components of type T, then the in-parent walk (the object itself first, then each
    /// ancestor), so the own components are visited twice.
    /// </summary>
    public static void RunParent<T>(Component? component, ComponentRunnerDelegate<T>.Run? f, bool includeInactive) where T : class
        => RunParent(component, f, includeInactive, ComponentRunnerDelegate<T>.List);

    internal static void RunParent<T>(Component? component, ComponentRunnerDelegate<T>.Run? f, bool includeInactive, List<T> list) where T : class
    {
        if (f is null || component == null) return;
        Each(component.GetComponents(list), f, false);
        Each(component.GetComponentsInParent(includeInactive, list), f, false);
    }

    /// <summary>The value of every field of the object's runtime type declared exactly as T (empty ones included).</summary>
    public static void RunClassFields<T>(object? obj, ComponentRunnerDelegate<T>.Run? f)
    {
        if (f is null || obj is null) return;
        foreach (var field in GetClassFields<T>(obj.GetType())) f((T)field.GetValue(obj)!);
    }

    /// <summary>The instance and static fields of the type whose declared type is exactly T.</summary>
    public static FieldInfo[] GetClassFields<T>(Type type)
        => Array.FindAll(type.GetFields(AllFields), static field => field.FieldType == typeof(T));

    public static T? GetParentObject<T>(Component t, bool includeInactive) where T : class
        => t.GetComponent<T>() ?? t.GetComponentInParent<T>(includeInactive);

    /// <summary>
    /// The components of type T on and below t for which no object from their own up to t (t excluded)
    /// holds an S: an S marks the edge of a nested scope. Objects already found free of S are remembered.
    /// </summary>
    public static List<T> FindComponentsWithTreeException<T, S>(Transform t, bool includeInactive) where T : Component where S : class
    {
        var result = new List<T>();
        var freeOfScope = new HashSet<Transform>();
        foreach (var c in t.GetComponentsInChildren<T>(includeInactive))
        {
            for (var current = c.Transform; current is not null; current = current.Parent)
            {
                if (ReferenceEquals(current, t))
                {
                    result.Add(c);
                    break;
                }
                if (freeOfScope.Contains(current)) continue;
                if (current.GetComponent<S>() is not null) break;
                freeOfScope.Add(current);
            }
        }
        return result;
    }

    static void Each<T>(List<T> components, ComponentRunnerDelegate<T>.Run f, bool createCopy)
    {
        if (createCopy)
        {
            foreach (var c in components.ToArray()) f(c);
            return;
        }
        foreach (var c in components) f(c);
    }
}
