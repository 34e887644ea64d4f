using Sudsy.Content;

namespace Sudsy.App;

/// <summary>
/// Start-up work that needs no window, done on worker threads while the main thread opens the window:
/// registering the content and readying the language tables' reader, then, while the first scenes
/// play, what the menu's first build would otherwise do itself (art sizes, the character rig, which
/// hooks each component class has).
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
            Json.Prepare<LanguageData_JsonFile>();
        });
        registered.ContinueWith(static _ =>
        {
            // Only a head start: whatever fails here is done, and reported, when it is first needed.
            try
            {
                CharacterRigFile.ReadAhead();
                foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
                    if (assembly.GetName().Name?.StartsWith("Sudsy.", StringComparison.Ordinal) == true) ComponentHooks.Prepare(assembly);
            }
            catch (Exception e) { EngineLog.Info($"Start-up work ahead stopped: {e.Message}"); }
        }, TaskContinuationOptions.OnlyOnRanToCompletion);
        return registered;
    }
}
