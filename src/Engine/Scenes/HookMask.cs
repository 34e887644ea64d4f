/*
 * Works out by reflection which callbacks a component class overrides and packs the answer into
 * bit flags. Of is the way in: it answers from a cache keyed by type and, on a miss, runs Compute,
 * which asks Overrides about one hook at a time. Hooks.Send tests such a mask before it calls a
 * component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Sudsy.Engine;

/// <summary>Which hooks a component class overrides; the engine calls only those.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Frame = 1 << 0,
    LateFrame = 1 << 1,
    PhysicsStep = 1 << 2,
    Gui = 1 << 3,
    AppPause = 1 << 4,
    AppFocus = 1 << 5,
    AppQuit = 1 << 6,
    Contact = 1 << 7,
    Overlap = 1 << 8,
    ParticleHit = 1 << 9,
}

internal static class HookMasks
{
    static readonly ConcurrentDictionary<Type, HookMask> cache = new();

    /// <summary>
    /// Threads that race on a new type may both run Compute; the mask depends on the type alone, so
    /// they agree.
    /// </summary>
    public static HookMask Of(Type type) => cache.GetOrAdd(type, Compute);

    static HookMask Compute(Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, nameof(Component.OnFrame))) mask |= HookMask.Frame;
        if (Overrides(type, nameof(Component.OnLateFrame))) mask |= HookMask.LateFrame;
        if (Overrides(type, nameof(Component.OnPhysicsStep))) mask |= HookMask.PhysicsStep;
        if (Overrides(type, nameof(Component.OnGuiPass))) mask |= HookMask.Gui;
        if (Overrides(type, nameof(Component.OnAppPause))) mask |= HookMask.AppPause;
        if (Overrides(type, nameof(Component.OnAppFocus))) mask |= HookMask.AppFocus;
        if (Overrides(type, nameof(Component.OnAppQuit))) mask |= HookMask.AppQuit;
        // The three contact hooks share one bit, so a class with just OnContactEnd is also sent
        // the other two, as empty or base versions.
        if (Overrides(type, nameof(Component.OnContactBegin)) || Overrides(type, nameof(Component.OnContactStay)) || Overrides(type, nameof(Component.OnContactEnd)))
            mask |= HookMask.Contact;
        if (Overrides(type, nameof(Component.OnOverlapBegin)) || Overrides(type, nameof(Component.OnOverlapStay)) || Overrides(type, nameof(Component.OnOverlapEnd)))
            mask |= HookMask.Overlap;
        if (Overrides(type, nameof(Component.OnParticleHit))) mask |= HookMask.ParticleHit;
        return mask;
    }

    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static bool Overrides(Type type, string hook)
    {
        // Looked up by the hook's own parameters: a class may have other methods of the same name.
        var declared = typeof(Component).GetMethod(hook, Members)!;
        var m = type.GetMethod(hook, Members, Array.ConvertAll(declared.GetParameters(), static p => p.ParameterType));
        // An override in an intermediate base class counts. A method that hides the hook with
        // "new" does not, as its base definition is then the hiding class and not Component.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
