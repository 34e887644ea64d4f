using System.Reflection;

namespace Sudsy.Engine;

/// <summary>Calls the events of a clip that a step of its playback passed, on the animated object's components.</summary>
internal static class ClipEvents
{
    /// <summary>A long frame (or a very short loop) fires each event at most this many times in one step.</summary>
    const int MaxLoopsPerStep = 4;

    static readonly Dictionary<(Type, string), EventMethod?> methods = new();
    static readonly HashSet<(string, string)> reported = new();

    /// <summary>
    /// Fires every event whose time lies between two playback times (seconds since the state began,
    /// counting across loops): after <paramref name="from"/>, up to and including <paramref name="to"/>,
    /// and at <paramref name="from"/> itself when the playback has just begun.
    /// </summary>
    public static void Fire(GameObject target, AnimationClip clip, float from, float to, bool loop, bool justBegun)
    {
        var events = clip.Events;
        if (events.Count == 0 || (from == to && !justBegun)) return;
        if (to < from) (from, to) = (to, from);
        float length = clip.Length;
        if (!loop || length <= 0f)
        {
            for (int i = 0; i < events.Count; i++)
                if (Passed(events[i].Time, from, to, justBegun)) Call(target, clip, events[i]);
            return;
        }
        int first = (int)MathF.Floor(from / length), last = (int)MathF.Floor(to / length);
        first = Math.Max(first, last - MaxLoopsPerStep);
        for (int k = first; k <= last; k++)
            for (int i = 0; i < events.Count; i++)
                if (Passed(k * length + events[i].Time, from, to, justBegun)) Call(target, clip, events[i]);
    }

    static bool Passed(float t, float from, float to, bool includeFrom) => (t > from || (includeFrom && t == from)) && t <= to;

    static void Call(GameObject target, AnimationClip clip, AnimationEvent e)
    {
        var components = target.components;
        int n = components.Count;
        bool received = false;
        for (int i = 0; i < n && i < components.Count; i++)
        {
            var c = components[i];
            if (c.isReleased) continue;
            var method = MethodOf(c.GetType(), e.Method);
            if (method is null) continue;
            received = true;
            try { method.Call(c, e.Argument); }
            catch (ArgumentException ex) { EngineLog.Exception(ex, $"{target.Name}: event {e.Method} of clip {clip.Name}"); }
            catch (Exception ex) { EngineLog.Exception(ex, target.Name); }
        }
        if (!received && reported.Add((clip.Name, e.Method)))
            EngineLog.Warning($"{target.Name}: clip {clip.Name} calls {e.Method}, which no component of the object has.");
    }

    static EventMethod? MethodOf(Type type, string name)
    {
        if (methods.TryGetValue((type, name), out var known)) return known;
        MethodInfo? found = null;
        for (var t = type; t is not null && found is null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1) { found = m; break; }
        }
        var method = found is null ? null : EventMethod.Of(found);
        methods[(type, name)] = method;
        return method;
    }
}
