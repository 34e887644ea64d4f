using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// The thread an object belongs to: the one that made it, or the one a worker stands in for while it makes
/// and readies the object (<see cref="StandIn"/>). Debug builds throw when an entry point of a
/// main-thread-only object (the texture store, a picture, the atlas) is called from another thread, so a
/// loader that reaches past what it was handed is caught in the tests rather than as a rare crash.
/// </summary>
internal readonly struct ThreadOwner()
{
    [ThreadStatic] static int standingInFor;

    readonly int thread = Acting;

    /// <summary>The thread the calling one acts as: itself, or the one it stands in for.</summary>
    static int Acting => standingInFor != 0 ? standingInFor : Environment.CurrentManagedThreadId;

    /// <summary>Whether the calling thread is the owner.</summary>
    public bool IsCurrent => Acting == thread;

    [Conditional("DEBUG")]
    public void Check([CallerMemberName] string caller = "")
    {
        if (!IsCurrent) throw new InvalidOperationException($"{caller} belongs to thread {thread} but was called from thread {Environment.CurrentManagedThreadId}.");
    }

    /// <summary>
    /// Runs <paramref name="make"/> on the calling worker as if on <paramref name="thread"/>: what it makes
    /// belongs to that thread. The owner thread must not touch those objects until this returns.
    /// </summary>
    public static T StandIn<T>(int thread, Func<T> make)
    {
        int before = standingInFor;
        standingInFor = thread;
        try { return make(); }
        finally { standingInFor = before; }
    }
}
