using Sudsy.Content;

namespace Sudsy.App;

/// <summary>
/// Start-up work that needs no window, done on worker threads while the main thread opens the window:
/// registering the content, reading the art sizes and readying the language tables' reader.
/// </summary>
internal static class StartAhead
{
    /// <summary>Starts the work; the task ends once the content is registered.</summary>
    public static Task Begin()
    {
        Art.ReadSizesAhead();
        return Task.Run(() =>
        {
            ContentCatalog.RegisterAll();
            Json.Prepare<LanguageData_JsonFile>();
        });
    }
}
