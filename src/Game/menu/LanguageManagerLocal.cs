using System.Text.Json;

/// <summary>
/// The game module's own text table, read from the resource "Language/Source" (eight language columns).
/// A lookup tries the current language, then English, then answers "???" followed by the key.
/// </summary>
public class LanguageManagerLocal : AdvancedComponent
{
    public const string SourceResource = "Language/Source";
    const string MissingPrefix = "???";

    public static LanguageManagerLocal? Instance;

    public string m_Language = "English";
    public string m_DefaultLanguage = "English";

    // Keyed by language + "_" + key itself: a hash of it could let two entries collide.
    readonly Dictionary<string, string> m_Keys = new(StringComparer.Ordinal);

    protected override void OnCreated()
    {
        InstanceStart(ref Instance);
        m_Language = Application.SystemLanguage;
        Load();
    }

    protected override void OnDestroyed() => InstanceStop(ref Instance);

    public void Load()
    {
        var source = Resources.Load<TextAsset>(SourceResource);
        if (source is null)
        {
            EngineLog.Warning($"The text table {SourceResource} is missing.");
            return;
        }
        Load2(source.Text, false);
    }

    public void Load2(string json, bool encoded)
    {
        try
        {
            var table = Json.FromJson<LanguageData2>(encoded ? StringConverter.ConvertFromURL(json) : json);
            foreach (var row in table.Languages ?? [])
            {
                if (row is null || string.IsNullOrEmpty(row.Key)) continue;
                LoadEntity2("English", row.Key, row.English);
                LoadEntity2("Arabic", row.Key, row.Arabic);
                LoadEntity2("French", row.Key, row.French);
                LoadEntity2("German", row.Key, row.German);
                LoadEntity2("Italian", row.Key, row.Italian);
                LoadEntity2("Portuguese", row.Key, row.Portuguese);
                LoadEntity2("Russian", row.Key, row.Russian);
                LoadEntity2("Spanish", row.Key, row.Spanish);
            }
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or UriFormatException)
        {
            EngineLog.Warning($"The text table could not be read: {e.Message}");
        }
    }

    public void LoadEntity2(string language, string key, string? text)
    {
        if (!string.IsNullOrEmpty(text)) m_Keys[language + "_" + key] = text;
    }

    public string GetTextValue(string key, out string language)
    {
        language = m_Language;
        if (m_Keys.TryGetValue(m_Language + "_" + key, out var text)) return text;
        language = m_DefaultLanguage;
        return m_Keys.TryGetValue(m_DefaultLanguage + "_" + key, out text) ? text : MissingPrefix + key;
    }

    /// <summary>Switches the table's language, reading the table again first when asked.</summary>
    public void ChangeLanguage(string language, bool reload)
    {
        if (reload) Load();
        m_Language = language;
    }
}
