using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Sudsy.Content;

namespace Sudsy.App;

/// <summary>
/// Start-up work that needs no window, done on worker threads while the main thread opens the window:
/// registering the content, reading the art sizes and readying the language tables' reader; then, once
/// the first frame is shown and while the splash plays, what the menu's first build would otherwise do
/// itself (the character rig, which hooks each component class has, and compiling the game's code that
/// the published build could not compile ahead, such as generic code over the game's own types). Done
/// while the first scene built and drew, that compiling took cores and the runtime's type locks from it.
/// </summary>
internal static class StartAhead
{
    /// <summary>Starts the work; the task ends once the content is registered.</summary>
    public static Task Begin()
    {
        Art.ReadSizesAhead();
        var registered = Task.Run(() =>
        {
            ContentCatalog.RegisterAll();
            // Only a head start: a table that cannot be read is reported when the first scene reads it.
            try { LanguageManager.ReadAhead(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        });
        return registered;
    }

    /// <summary>Readies what the menu's first build needs, once the content is registered; a failed registration readies nothing.</summary>
    public static void ReadyTheMenu(Task registered)
    {
        registered.ContinueWith(static _ =>
        {
            // Only a head start: whatever fails here is done, and reported, when it is first needed.
            try
            {
                CharacterRigFile.ReadAhead();
                var started = Stopwatch.GetTimestamp();
                foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
                {
                    if (assembly.GetName().Name is not { } name) continue;
                    bool ours = name.StartsWith("Sudsy.", StringComparison.Ordinal);
                    if (ours) ComponentHooks.Prepare(assembly);
                    if (ours || name.StartsWith("Aether", StringComparison.Ordinal) || name == "R3") Compile(assembly);
                }
                EngineLog.Info($"Start-up code compiled ahead in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms.");
            }
            catch (Exception e) { EngineLog.Info($"Start-up work ahead stopped: {e.Message}"); }
        }, TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Compiles every method and constructor of the assembly's closed types that is not compiled yet.</summary>
    static void Compile(Assembly assembly)
    {
        foreach (var type in AssemblyTypes.Loadable(assembly))
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared))
                if (!method.IsAbstract && !method.ContainsGenericParameters) Compile(method.MethodHandle);
            foreach (var constructor in type.GetConstructors(Declared)) Compile(constructor.MethodHandle);
        }
    }

    static void Compile(RuntimeMethodHandle method)
    {
        // A method that cannot be compiled ahead is compiled when it is first called, as it always was.
        try { RuntimeHelpers.PrepareMethod(method); }
        catch (Exception e) when (e is not OutOfMemoryException) { }
    }
}
