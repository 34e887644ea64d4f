using System.Text.Json;
using Sudsy.Content;
using Sudsy.Game.Tests.Menu;

namespace Sudsy.Game.Tests.Localisation;

/// <summary>
/// Every text the game's scenes and panels carry comes from the language tables in every language, and
/// follows a language change. Left out: the parents' text the menu downloads, the game's name and texts
/// without a letter (sums, answers, numbers); the development scenes and the developer console are not built.
/// </summary>
public class ShownTextTests
{
    const string GameName = "Sudsy";

    /// <summary>Each language's texts of every row of every table.</summary>
    static readonly Dictionary<string, HashSet<string>> TableTexts = ReadTables();

    static Dictionary<string, HashSet<string>> ReadTables()
    {
        var texts = new Dictionary<string, HashSet<string>>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AssetPaths.Resources, LanguageManager.Folder), "*.json"))
            foreach (var row in JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("Languages").EnumerateArray())
                foreach (var column in row.EnumerateObject())
                    if (column.Name != "Key") (texts.TryGetValue(column.Name, out var set) ? set : texts[column.Name] = new()).Add(column.Value.GetString()!);
        return texts;
    }

    public static TheoryData<string> GameScenes => new([StartScene.Name, MenuParts.MenuScene, SceneLoads.LoadingScene, .. CareScenes.All.Select(c => c.Name)]);

    static bool LeftOut(string text) => text.Length == 0 || text == GameName || !text.Any(char.IsLetter);

    /// <summary>What is wrong with a text component's text in the current language, or null.</summary>
    static string? Fault(Component text, string shown, SystemLanguage language)
    {
        if (LeftOut(shown)) return null;
        var localised = text.GameObject.GetComponent<LocalizedText>();
        if (localised is null)
            return TableTexts[language.ToString()].Contains(shown) ? null : $"\"{shown}\" is not from the language tables";
        // Built but not yet shown, it still holds its key; hidden, it redraws when it shows again.
        string key = localised.m_TextKey.Length > 0 ? localised.m_TextKey : shown;
        var wanted = LanguageManager.Instance!.GetTextValue(key, out _);
        if (wanted == "???" + key) return $"the key \"{key}\" is in no language table";
        return !text.GameObject.ActiveInHierarchy || shown == wanted ? null : $"\"{shown}\" is shown where the table has \"{wanted}\"";
    }

    [Theory]
    [MemberData(nameof(GameScenes))]
    public void Every_text_of_the_scene_comes_from_the_language_tables_in_every_language(string scene)
    {
        // Through the menu, as the game gets there: the services the first scene made stay for every scene after it.
        using var stage = new MenuStage(MenuParts.MenuScene);
        NextLevelName.character = 1;
        try
        {
            stage.Run.Frames(2);
            if (scene != MenuParts.MenuScene) stage.Run.Runtime.Scenes.LoadNow(scene);
            stage.Settle(1f);
            var downloaded = EngineObject.FindObjectsOfType<ParentsPageText>(includeInactive: true).Select(p => p.text).ToHashSet();
            var faults = new SortedSet<string>();
            foreach (var language in TableLanguages.All)
            {
                LanguageManager.Instance!.ChangeLanguage(language, false);
                stage.Run.Frames(2);
                foreach (var words in EngineObject.FindObjectsOfType<TextRenderer>(includeInactive: true))
                    if (!downloaded.Contains(words) && Fault(words, words.Text, language) is { } fault) faults.Add($"{language}, {words.Name}: {fault}");
                foreach (var label in EngineObject.FindObjectsOfType<UIText>(includeInactive: true))
                    if (Fault(label, label.Text, language) is { } fault) faults.Add($"{language}, {label.Name}: {fault}");
                foreach (var drawn in ScreenDrawList.Current.Commands.Where(c => c.Kind == ScreenDrawList.Kind.Text))
                    if (!LeftOut(drawn.Text!) && !TableTexts[language.ToString()].Contains(drawn.Text!) && !TableTexts["English"].Contains(drawn.Text!))
                        faults.Add($"{language}: \"{drawn.Text}\" is drawn and is not from the language tables");
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        }
        finally
        {
            LanguageManager.Instance?.ChangeLanguage(SystemLanguage.English, false);
        }
    }
}
