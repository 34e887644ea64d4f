/*
 * Copies an object tree in two passes, driven by Instantiate. CloneTree first creates the objects
 * and components and records each original with its copy in a map; CopyData then fills the fields
 * through CopyValue, which looks references up in that map. Creation hooks are held meanwhile, and
 * a live tree is registered and activated before they are released. DataFields picks the fields by
 * reflection and caches them per type, the one state kept between calls.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Sudsy.Engine;

/// <summary>
/// Clones object trees. Each component of the clone starts from its constructor's values; then its tuning
/// data (public fields and fields marked <see cref="SerializeFieldAttribute"/>) is copied from the original.
/// References to objects and components inside the cloned tree are remapped to their clones; references
/// outside it are kept. Arrays, lists and [Serializable] records are copied, never shared. Delegates are not copied.
/// </summary>
internal static class Cloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> dataFields = new();

    public static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation) where T : EngineObject
    {
        var runtime = Runtime.Require();
        var sourceRoot = original switch
        {
            GameObject go => go,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"Cannot clone {original.GetType().Name}."),
        };
        if (sourceRoot.isReleased) throw new ArgumentException($"Cannot clone destroyed {sourceRoot.Name}.");

        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var sources = new List<Component>();
        // Paired with Release in the finally: a throw that left the hold open would keep back
        // later creation hooks too.
        runtime.Activation.Hold();
        GameObject rootClone;
        try
        {
            // A clone made while a template is being built is itself a template: it is neither
            // registered nor activated here.
            rootClone = CloneTree(sourceRoot, map, sources, runtime.Templates.IsBuilding);
            // Copying waits until the whole tree is in the map; otherwise a field pointing at a
            // component further down would keep the original.
            for (int i = 0; i < sources.Count; i++) CopyData((Component)map[sources[i]], sources[i], map);

            if (parent is not null) rootClone.Transform.SetParent(parent, false);
            if (position is not null) rootClone.Transform.Position = position.Value;
            if (rotation is not null) rootClone.Transform.Rotation = rotation.Value;
            if (!rootClone.isTemplate)
            {
                // Sources run depth first, parents before children, and registration hands out
                // creation indexes in that order.
                for (int i = 0; i < sources.Count; i++) runtime.Registry.Register((Component)map[sources[i]]);
                runtime.Activation.Refresh(rootClone);
            }
        }
        finally { runtime.Activation.Release(); }

        if (original is GameObject) return (T)(EngineObject)rootClone;
        return (T)map[original];
    }

    static GameObject CloneTree(GameObject source, Dictionary<EngineObject, EngineObject> map, List<Component> sources, bool asTemplate)
    {
        var clone = new GameObject(source.Name)
        {
            Layer = source.Layer,
            Tag = source.Tag,
        };
        clone.activeSelf = source.activeSelf;
        // Starting inactive lets the later Refresh see active objects as changed and queue their
        // components for the creation hooks.
        clone.activeInHierarchy = false;
        clone.isTemplate = asTemplate;
        clone.Transform.CopyLocalFrom(source.Transform);
        map[source] = clone;
        map[source.Transform] = clone.Transform;

        for (int i = 0; i < source.components.Count; i++)
        {
            var sc = source.components[i];
            if (sc is Transform || sc.isReleased) continue;
            var cc = (Component)Activator.CreateInstance(sc.GetType(), nonPublic: true)!;
            cc.gameObject = clone;
            cc.Enabled = sc.Enabled;
            // Added straight to the list, because Activation.Attach would register it before its
            // data is copied.
            clone.components.Add(cc);
            map[sc] = cc;
            sources.Add(sc);
        }
        var children = source.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = CloneTree(children[i].GameObject, map, sources, asTemplate);
            child.Transform.SetParent(clone.Transform, false);
        }
        return clone;
    }

    static void CopyData(Component target, Component source, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in DataFields(source.GetType()))
            f.SetValue(target, CopyValue(f.GetValue(source), f.FieldType, map, 0));
        // The map is complete by now, but components later in the sources list still hold their
        // constructors' values.
        if (source is ICloneHook hook) hook.OnCloned(target, map);
    }

    static object? CopyValue(object? value, Type declared, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        switch (value)
        {
            case null: return null;
            case EngineObject eo: return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case string: return value;
            case Delegate: return null;
        }
        var type = value.GetType();
        // Fields enter at depth 0 and each nesting adds one: for a list of records the list is 0,
        // a record 1, its fields 2. Depth 8 is still copied and depth 9 is returned as is, which
        // ends the recursion on records that refer to themselves.
        if (type.IsValueType || depth > 8) return value;
        if (value is Array array)
        {
            var elem = type.GetElementType()!;
            var copy = Array.CreateInstance(elem, array.Length);
            for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), elem, map, depth + 1), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var elem = type.GetGenericArguments()[0];
            var src = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, src.Count)!;
            for (int i = 0; i < src.Count; i++) copy.Add(CopyValue(src[i], elem, map, depth + 1));
            return copy;
        }
        // Copying a record needs a concrete class with a public parameterless constructor, outside
        // the System namespaces; a Dictionary field therefore falls through and stays shared.
        if (type.IsDefined(typeof(SerializableAttribute), false) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true)
        {
            var copy = Activator.CreateInstance(type)!;
            foreach (var f in DataFields(type)) f.SetValue(copy, CopyValue(f.GetValue(value), f.FieldType, map, depth + 1));
            return copy;
        }
        return value; // shared assets and plain references (materials, sprites, clips) stay shared
    }

    static FieldInfo[] DataFields(Type type) => dataFields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Walks up class by class because reflection does not return a base class's private fields
        // from the derived type.
        for (var x = t; x is not null && x != typeof(Component) && x != typeof(EngineObject) && x != typeof(object); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute))) list.Add(f);
            }
        }
        return list.ToArray();
    });
}

/// <summary>Lets an engine component copy state that its data fields do not hold when it is cloned.</summary>
internal interface ICloneHook
{
    /// <summary>
    /// Called on the original, with its copy as the argument, after the data fields are copied.
    /// </summary>
    void OnCloned(Component clone, IReadOnlyDictionary<EngineObject, EngineObject> map);
}
