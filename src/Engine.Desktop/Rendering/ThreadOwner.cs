using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// The thread an object belongs to: the one that made it. Debug builds throw when an entry point of a
/// main-thread-only object (the texture store, a picture, the atlas) is called from another thread, so a
/// loader that reaches past what it was handed is caught in the tests rather than as a rare crash.
/// </summary>
internal readonly struct ThreadOwner()
{
    readonly int thread = Environment.CurrentManagedThreadId;

    /// <summary>Whether the calling thread is the owner.</summary>
    public bool IsCurrent => Environment.CurrentManagedThreadId == thread;

    [Conditional("DEBUG")]
    public void Check([CallerMemberName] string caller = "")
    {
        if (!IsCurrent) throw new InvalidOperationException($"{caller} belongs to thread {thread} but was called from thread {Environment.CurrentManagedThreadId}.");
    }
}
