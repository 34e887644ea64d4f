/*
 * Keeps callbacks in an ordered list and raises them from an array copy; the form without an
 * argument wraps its callbacks and leaves the work to the generic one.
 */
namespace Sudsy.Engine;

/// <summary>A list of listeners; listeners added or removed while it is raised take effect next time.</summary>
public sealed class UIEvent<T>
{
    readonly List<Action<T>> listeners = new();
    Action<T>[] snapshot = [];
    bool changed;

    public int Count => listeners.Count;

    public void AddListener(Action<T> listener) { listeners.Add(listener); changed = true; }
    public void RemoveListener(Action<T> listener) { listeners.Remove(listener); changed = true; }
    public void RemoveAllListeners() { listeners.Clear(); changed = true; }

    public void Invoke(T value)
    {
        // A rebuild makes a new array, so a raise nested inside a listener leaves the outer loop
        // on its old one; an unchanged list is not copied again.
        if (changed) { snapshot = listeners.ToArray(); changed = false; }
        foreach (var l in snapshot)
        {
            // Caught per listener, so one that throws is logged and the rest still run.
            try { l(value); }
            catch (Exception e) { EngineLog.Exception(e, "UI listener"); }
        }
    }
}

/// <summary>A list of listeners without an argument.</summary>
public sealed class UIEvent
{
    readonly UIEvent<bool> inner = new();
    /// <summary>
    /// Removal needs the very wrapper that was added, as a fresh lambda would not compare equal to
    /// it.
    /// </summary>
    readonly Dictionary<Action, Action<bool>> wrappers = new();

    public int Count => inner.Count;

    public void AddListener(Action listener)
    {
        Action<bool> w = _ => listener();
        wrappers[listener] = w;
        inner.AddListener(w);
    }

    public void RemoveListener(Action listener)
    {
        if (wrappers.Remove(listener, out var w)) inner.RemoveListener(w);
    }

    public void RemoveAllListeners() { wrappers.Clear(); inner.RemoveAllListeners(); }
    public void Invoke() => inner.Invoke(true);
}
