/*
 * Drives iterator-based routines, each a stack of enumerators. Start registers a routine and calls
 * Advance, which runs it until a yielded value sets a wait; StepAll and StepEndOfFrame call
 * Advance again once that wait is over. Ending a routine through End only clears its IsRunning
 * flag, and StepAll drops the flagged ones after its loop, so that list positions hold while
 * routine code runs. A started routine sits in both the running list and its owner's list, and the
 * two must be kept in step.
 */
using System.Collections;
using System.Reflection;

namespace Sudsy.Engine;

/// <summary>
/// Steps every running routine once per frame, after the per-frame hooks, in the order they were started.
/// A routine's first step runs inside <c>StartRoutine</c>; a routine started during a frame is not stepped
/// again until the next frame. Routines end with their component's deactivation or destruction.
/// </summary>
internal sealed class RoutineScheduler
{
    readonly List<Routine> running = new(256);
    /// <summary>
    /// Set when an ended routine may still be listed, so StepAll makes the removal pass only in
    /// frames that need it.
    /// </summary>
    bool anyEnded;
    /// <summary>
    /// True while StepEndOfFrame runs; Advance reads it to date a new end-of-frame wait.
    /// </summary>
    bool inEndOfFrame;

    /// <summary>
    /// Includes routines that have ended but have not yet been removed by StepAll.
    /// </summary>
    public int Count => running.Count;

    public Routine Start(Component owner, IEnumerator body, string? name)
    {
        var r = new Routine { owner = owner, name = name ?? NameOf(body) };
        r.stack.Push(body);
        // The refused routine enters neither list and reads as ended, so a routine that yields it
        // carries on at once.
        if (!owner.gameObject.ActiveInHierarchy || owner.isReleased)
        {
            EngineLog.Warning($"Routine {r.name} could not start because {owner.Name} is inactive.");
            r.IsRunning = false;
            return r;
        }
        // Listed in both places before the first step, so a body that calls StopAll or StopByName
        // during that step finds itself.
        running.Add(r);
        (owner.routines ??= new List<Routine>(2)).Add(r);
        Advance(r);
        return r;
    }

    /// <summary>
    /// Returns null if the method is missing or its result is not an IEnumerator; in the latter
    /// case the method has already run.
    /// </summary>
    public Routine? StartByName(Component owner, string methodName, object? argument)
    {
        var method = FindMethod(owner.GetType(), methodName);
        if (method is null)
        {
            EngineLog.Error($"{owner.Name}: no routine named {methodName} on {owner.GetType().Name}.");
            return null;
        }
        // Reflection needs as many arguments as parameters, so the argument is dropped for a
        // parameterless method, and a method may take one at most.
        object?[] args = method.GetParameters().Length == 0 ? [] : [argument];
        var result = method.Invoke(owner, args);
        return result is IEnumerator e ? Start(owner, e, methodName) : null;
    }

    /// <summary>Calls a plain method after a delay; stoppable by the method's name.</summary>
    public void Invoke(Component owner, string methodName, float delay)
    {
        var method = FindMethod(owner.GetType(), methodName);
        if (method is null) { EngineLog.Error($"{owner.Name}: no method named {methodName}."); return; }
        // The target's name is passed explicitly; NameOf would yield "InvokeAfter", and StopByName
        // could not find the call by its method.
        Start(owner, InvokeAfter(owner, method, delay), methodName);
    }

    static IEnumerator InvokeAfter(Component owner, MethodInfo method, float delay)
    {
        // Even a zero delay defers the call to a later frame, because Advance returns on this wait
        // without testing it.
        yield return new WaitForSeconds(delay);
        method.Invoke(owner, null);
    }

    /// <summary>
    /// Walks up the hierarchy type by type because GetMethod does not return private methods
    /// inherited from a base class. The most derived match wins, and the search stops before
    /// Component.
    /// </summary>
    static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (m is not null) return m;
        }
        return null;
    }

    /// <summary>Iterator methods compile to classes named "&lt;Method&gt;d__N"; the method's name lets stop-by-name reach them.</summary>
    static string? NameOf(IEnumerator body)
    {
        var n = body.GetType().Name;
        // For "<Blink>d__4", open is 0 and close is 6, giving "Blink"; a name with nothing between
        // the brackets, or not starting with one, gives null.
        int open = n.IndexOf('<'), close = n.IndexOf('>');
        return open == 0 && close > 1 ? n.Substring(1, close - 1) : null;
    }

    public void StopByName(Component owner, string name)
    {
        var own = owner.routines;
        if (own is null) return;
        for (int i = 0; i < own.Count; i++)
            if (own[i].IsRunning && own[i].name == name) End(own[i]);
    }

    public void StopAll(Component owner)
    {
        var own = owner.routines;
        if (own is null) return;
        for (int i = 0; i < own.Count; i++)
            if (own[i].IsRunning) End(own[i]);
    }

    /// <summary>
    /// Empties the lists directly instead of waiting for RemoveEnded; the flag is cleared first so
    /// that handles held elsewhere read as ended.
    /// </summary>
    public void StopEverything()
    {
        for (int i = 0; i < running.Count; i++)
        {
            running[i].IsRunning = false;
            running[i].owner.routines?.Clear();
        }
        running.Clear();
    }

    /// <summary>
    /// Only marks the routine: removing it here would shift positions under the loops of StepAll,
    /// StopAll and StopByName.
    /// </summary>
    void End(Routine r)
    {
        r.IsRunning = false;
        anyEnded = true;
    }

    /// <summary>Marks routines waiting for a physics step.</summary>
    public void NotePhysicsStep()
    {
        // Flags routines whatever they wait for; Advance clears the flag when a physics wait
        // begins, so earlier steps do not count.
        for (int i = 0; i < running.Count; i++) running[i].physicsStepSeen = true;
    }

    public void StepAll()
    {
        // Routines started by a step are appended beyond this count and stay out of the current
        // pass.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsRunning) { anyEnded = true; continue; }
            if (r.owner.isReleased || !r.owner.gameObject.ActiveInHierarchy) { End(r); continue; }
            // The frame check comes first, so a wait condition is not called for a routine already
            // advanced this frame.
            if (r.lastStepFrame == Time.FrameCount || !IsReady(r)) continue;
            Advance(r);
        }
        if (anyEnded)
        {
            anyEnded = false;
            RemoveEnded();
        }
    }

    /// <summary>Drops the ended routines in one pass, from the running list and from their owners' lists.</summary>
    void RemoveEnded()
    {
        // Compacts in place and keeps start order: A, ended B, C becomes A, C, C with kept at 2,
        // and the tail is cut.
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.IsRunning) running[kept++] = r;
            else r.owner.routines?.Remove(r);
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    /// <summary>Whether the routine may resume; a wait condition that throws is logged and ends its routine.</summary>
    bool IsReady(Routine r)
    {
        try { return Ready(r); }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"{r.owner.Name} routine {r.name}");
            End(r);
            return false;
        }
    }

    /// <summary>
    /// EndOfFrame is never ready here, which leaves those routines to StepEndOfFrame. Advance sets
    /// condition and awaited together with their wait kinds, so they are not null when read.
    /// </summary>
    static bool Ready(Routine r) => r.wait switch
    {
        Routine.Wait.Frame => true,
        Routine.Wait.GameSeconds => Time.GameTime >= r.resumeAt,
        Routine.Wait.RealSeconds => Time.UnscaledTime >= r.resumeAt,
        Routine.Wait.Until => r.condition!(),
        Routine.Wait.While => !r.condition!(),
        Routine.Wait.Routine => !r.awaited!.IsRunning,
        Routine.Wait.PhysicsStep => r.physicsStepSeen,
        Routine.Wait.EndOfFrame => false,
        _ => true,
    };

    /// <summary>Resumes the routines waiting for the end of this frame; one that waits again from there resumes at the next frame's end.</summary>
    public void StepEndOfFrame()
    {
        inEndOfFrame = true;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsRunning || r.wait != Routine.Wait.EndOfFrame || r.endOfFrameDue > Time.FrameCount) continue;
            if (r.owner.isReleased || !r.owner.gameObject.ActiveInHierarchy) { End(r); continue; }
            Advance(r);
        }
        inEndOfFrame = false;
    }

    /// <summary>
    /// Loops while the routine can go on without waiting, so entering or leaving a nested
    /// enumerator costs no frame.
    /// </summary>
    void Advance(Routine r)
    {
        r.lastStepFrame = Time.FrameCount;
        while (r.IsRunning)
        {
            var top = r.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"{r.owner.Name} routine {r.name}");
                End(r);
                return;
            }
            if (!r.IsRunning) return; // stopped from inside its own step
            if (!more)
            {
                // The nested enumerator is done; the loop resumes the one that yielded it, or ends
                // the routine if none is left.
                r.stack.Pop();
                if (r.stack.Count == 0) { End(r); return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.wait = Routine.Wait.Frame;
                    return;
                case IEnumerator nested:
                    r.stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    r.wait = Routine.Wait.GameSeconds;
                    // Counted from this frame's time: 0.5 seconds yielded at 10 is due at 10.5,
                    // and resumes in the first frame at or past that.
                    r.resumeAt = Time.GameTime + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.wait = Routine.Wait.RealSeconds;
                    r.resumeAt = Time.UnscaledTime + w.Seconds;
                    return;
                case WaitUntil w:
                    r.wait = Routine.Wait.Until;
                    r.condition = w.Condition;
                    // A condition that already holds costs no frame. If it throws, IsReady has
                    // ended the routine and returns false.
                    if (IsReady(r)) continue;
                    return;
                case WaitWhile w:
                    r.wait = Routine.Wait.While;
                    r.condition = w.Condition;
                    if (IsReady(r)) continue;
                    return;
                case Routine other:
                    if (!other.IsRunning) continue;
                    r.wait = Routine.Wait.Routine;
                    r.awaited = other;
                    return;
                case WaitForEndOfFrame:
                    r.wait = Routine.Wait.EndOfFrame;
                    // In frame 7, a wait begun before the end-of-frame pass is due in 7, and one
                    // begun during it in 8.
                    r.endOfFrameDue = inEndOfFrame ? Time.FrameCount + 1 : Time.FrameCount;
                    return;
                case WaitForPhysicsStep:
                    r.wait = Routine.Wait.PhysicsStep;
                    r.physicsStepSeen = false;
                    return;
                default:
                    // A yielded value of any other type waits one frame, as null does.
                    r.wait = Routine.Wait.Frame;
                    return;
            }
        }
    }
}
