using System.Text.Json;
using Mirravel.Services.DevConsole;
using Mirravel.Services.Utils;
using Mirravel.Services.Utils.Logging;
using Sudsy.Engine;

/// <summary>
/// Every translated text of the user interface, by language and key, read from the text tables in the
/// resource folder "Language/" (JSON with one column per language, or CSV with one language column). It
/// starts in the device's language; a missing text falls back to English, then to "???" and the key.
/// Tables load in the sorted order of their paths, so when two tables hold one key the later path wins.
/// </summary>
public sealed class LanguageManager : InstanceComponent<LanguageManager>
{
    public const string Folder = "Language";
    public const string ChangeLanguageCategory = "Change Language";

    public SystemLanguage[] supportedLanguages =
    [
        SystemLanguage.English, SystemLanguage.Arabic, SystemLanguage.French, SystemLanguage.German, SystemLanguage.Italian,
        SystemLanguage.Portuguese, SystemLanguage.Russian, SystemLanguage.Spanish, SystemLanguage.Lithuanian,
        SystemLanguage.Danish, SystemLanguage.Norwegian, SystemLanguage.Swedish, SystemLanguage.Turkish, SystemLanguage.Indonesian,
    ];

    int m_LanguageTest;
    SystemLanguage m_Language;
    SystemLanguage m_DefaultLanguage = SystemLanguage.English;

    // Keyed by the language name and the key themselves: two different texts can never share an entry.
    readonly Dictionary<(string language, string key), string> m_Keys = new();

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Language = Enum.TryParse<SystemLanguage>(Application.SystemLanguage, out var system) ? system : SystemLanguage.Unknown;
        LoadLanguage();
        AddConsoleButtons();
    }

    // The console lives for the run and a manager for its registry: the buttons are added once and reach whichever manager is current.
    void AddConsoleButtons()
    {
        var console = DevConsole.Instance;
        if (console.Console.HasCategory(ChangeLanguageCategory)) return;
        foreach (var language in supportedLanguages)
            console.CreateButton(language.ToString(), ChangeLanguageCategory, () => Instance?.ChangeLanguage(language, true));
    }

    public void LoadLanguage()
    {
        foreach (var asset in Resources.LoadAllTexts(Folder))
        {
            bool loaded = LooksLikeJson(asset.Text) ? Load_JsonFile(asset.Text, false) : Load_CsvFile(asset.Text);
            if (!loaded) Log.Error("Could not load a language file: " + asset.Name + ".");
        }
    }

    /// <summary>Reads the JSON tables once and drops them (a worker at start), so that the first manager's read finds the serializer ready for every column.</summary>
    public static void ReadAhead()
    {
        foreach (var asset in Resources.LoadAllTexts(Folder))
            if (LooksLikeJson(asset.Text)) Json.Prepare<LanguageData_JsonFile>(asset.Text);
    }

    // Chosen by content, not by trying both: a broken JSON table must be reported, not half-read as CSV.
    static bool LooksLikeJson(string text)
    {
        foreach (char c in text)
        {
            if (char.IsWhiteSpace(c) || c == '\uFEFF') continue;
            return c == '{';
        }
        return false;
    }

    /// <summary>Adds the rows of a JSON table; false when the text is not one (nothing is added then).</summary>
    public bool Load_JsonFile(string text, bool encoded)
    {
        LanguageData_JsonFile table;
        try { table = Json.FromJson<LanguageData_JsonFile>(encoded ? Uri.UnescapeDataString(text) : text); }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or UriFormatException)
        {
            Log.Warning("A language table is not valid JSON: " + e.Message);
            return false;
        }
        if (table.Languages is null) return false;
        foreach (var row in table.Languages)
        {
            if (row is null || string.IsNullOrEmpty(row.Key)) continue;
            foreach (var (language, value) in row.Columns()) Load_JsonFileEntity(language, row.Key, value);
        }
        return true;
    }

    /// <summary>
    /// Adds the rows of a CSV table whose header names its language in the second field. Blank lines are
    /// skipped; a row without a text is skipped with a warning, so one bad line never drops the rest.
    /// </summary>
    public bool Load_CsvFile(string text)
    {
        var rows = CSVReader.ParseFromString(text);
        if (rows.Count == 0 || rows[0].Count < 2) return false;
        string language = rows[0][1];
        int skipped = 0;
        for (int i = 1; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.Count == 1 && row[0].Length == 0) continue;
            if (row.Count < 2) { skipped++; continue; }
            Load_JsonFileEntity(language, row[0], row[1]);
        }
        if (skipped > 0) Log.Warning($"A {language} language table has {skipped} row(s) without a text; they were skipped.");
        return true;
    }

    /// <summary>Sets the text of the key in the language; an empty text is no translation and is skipped.</summary>
    public void Load_JsonFileEntity(string language, string key, string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        m_Keys[(language, key)] = text;
    }

    /// <summary>The text of the key in the current language, else in English, else "???" and the key.</summary>
    public string GetTextValue(string key, out SystemLanguage usedLanguage)
    {
        usedLanguage = m_Language;
        if (m_Keys.TryGetValue((m_Language.ToString(), key), out var text)) return text;
        usedLanguage = m_DefaultLanguage;
        if (m_Keys.TryGetValue((m_DefaultLanguage.ToString(), key), out text)) return text;
        return "???" + key;
    }

    public SystemLanguage GetLanguage() => m_Language;

    /// <summary>Switches the language (re-reading every table first with reload) and redraws the active texts and pictures.</summary>
    public void ChangeLanguage(SystemLanguage language, bool reload)
    {
        if (reload) LoadLanguage();
        m_Language = language;
        foreach (var text in FindObjectsOfType<LocalizedText>()) text.Translate();
        foreach (var sprite in FindObjectsOfType<mirravel.localizedtext.LocalizedSprite>()) sprite.Translate();
    }

    /// <summary>Steps through the supported languages, one per call (a tester's shortcut).</summary>
    public void ChangeLanguage()
    {
        var language = supportedLanguages[m_LanguageTest % supportedLanguages.Length];
        Instance?.ChangeLanguage(language, true);
        Log.Debug(language.ToString());
        m_LanguageTest++;
    }
}
