using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// The thread that opened the window, the only one whose OpenGL calls reach its context (elsewhere they
/// silently do nothing or crash the driver). Debug builds check it where textures and shaders are made,
/// changed and freed.
/// </summary>
internal static class GlThread
{
    static int owner;

    /// <summary>The window opened on the calling thread.</summary>
    public static void Claim() => owner = Environment.CurrentManagedThreadId;

    /// <summary>Debug builds: throws when called off the window's thread (nothing is checked before a window opens).</summary>
    [Conditional("DEBUG")]
    public static void Check([CallerMemberName] string caller = "")
    {
        if (owner != 0 && Environment.CurrentManagedThreadId != owner)
            throw new InvalidOperationException($"{caller} makes OpenGL calls, which belong to thread {owner}, from thread {Environment.CurrentManagedThreadId}.");
    }
}
