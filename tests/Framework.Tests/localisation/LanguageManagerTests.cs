/*
 * Runs the language manager, the CSV reader and the localised text component against small tables
 * written to a temporary folder. The constructor redirects AssetPaths to that folder, and tests
 * write files with Table before calling Manager, which sets LANG and creates the component. xUnit
 * builds a new instance for each test case, so no tables carry over. The asset path and
 * environment variables are shared by the whole process, which is why Dispose puts them back.
 */
namespace Sudsy.Framework.Tests.Localisation;

/// <summary>Language tables from a fixture resources folder, lookups, fallbacks and redrawing.</summary>
public sealed class LanguageManagerTests : IDisposable
{
    readonly string assets = Directory.CreateTempSubdirectory("sudsy-lang-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so both variables are saved before
    /// LC_ALL is cleared.
    /// </summary>
    readonly string? savedLang = Environment.GetEnvironmentVariable("LANG");
    readonly string? savedAll = Environment.GetEnvironmentVariable("LC_ALL");

    public LanguageManagerTests()
    {
        Directory.CreateDirectory(Path.Combine(assets, "Resources", "Language"));
        AssetPaths.Override(assets);
        // By POSIX convention LC_ALL outranks LANG, so a value inherited from the machine could
        // mask the language a test asks for.
        Environment.SetEnvironmentVariable("LC_ALL", null);
    }

    public void Dispose()
    {
        AssetPaths.Override(null);
        Environment.SetEnvironmentVariable("LANG", savedLang);
        Environment.SetEnvironmentVariable("LC_ALL", savedAll);
        Directory.Delete(assets, true);
    }

    void Table(string name, string text) => File.WriteAllText(Path.Combine(assets, "Resources", "Language", name), text);

    /// <summary>
    /// LANG is set before the component is added, because callers read the manager's language as
    /// soon as this returns.
    /// </summary>
    static LanguageManager Manager(string lang = "en_GB.UTF-8")
    {
        Environment.SetEnvironmentVariable("LANG", lang);
        return new GameObject("LanguageManager").AddComponent<LanguageManager>();
    }

    /// <summary>
    /// Expected text joins cells with | and rows with a semicolon. In the third row, text after a
    /// closing quote stays in the same cell and the trailing comma adds no cell, giving a|bc. In
    /// the fourth, the blank line remains as an empty row, while the final line feed adds none.
    /// </summary>
    [Theory]
    [InlineData("Key,English\nhello,Hi", "Key|English;hello|Hi")]
    [InlineData("a,\"x, y\nz \"\"q\"\"\"\r\n", "a|x, y\nz \"q\"")]
    [InlineData("a,\"b\"c,", "a|bc")]
    [InlineData("a,b\n\nc,d\n", "a|b;;c|d")]
    [InlineData("", "")]
    public void Csv_reader_keeps_quoted_commas_line_feeds_and_doubled_quotes(string text, string expected)
    {
        var rows = CSVReader.ParseFromString(text);
        Assert.Equal(expected, string.Join(";", rows.Select(r => string.Join("|", r))));
    }

    [Fact]
    public void Reading_the_tables_ahead_passes_over_a_broken_one_and_leaves_the_texts_to_the_manager()
    {
        Table("A.json", """{"Languages":[{"Key":"Title","English":"Hello","French":"Bonjour"}]}""");
        // Cut off inside the object, so parsing fails. The tables on either side of it must still
        // be read.
        Table("B.json", """{"Languages":[{"Key":"Title","English":""");
        Table("C.csv", "Key,English\nOther,Hi");
        // Runs before any HeadlessRun or manager exists, so reading ahead cannot depend on either.
        LanguageManager.ReadAhead();
        using var run = HeadlessRun.Start();
        var manager = Manager("fr_FR.UTF-8");
        Assert.Equal("Bonjour", manager.GetTextValue("Title", out _));
        Assert.Equal("Hi", manager.GetTextValue("Other", out _));
    }

    [Fact]
    public void Lookup_falls_back_to_english_then_to_a_placeholder_and_follows_the_system_language()
    {
        Table("A.json", """{"Languages":[{"Key":"Title","English":"Hello","French":"Bonjour"},{"Key":"Only","English":"Just English"}]}""");
        using var run = HeadlessRun.Start();
        var manager = Manager("fr_FR.UTF-8");
        Assert.Equal(SystemLanguage.French, manager.GetLanguage());
        Assert.Equal("Bonjour", manager.GetTextValue("Title", out var used));
        Assert.Equal(SystemLanguage.French, used);
        // This row has no French column, so the English text is returned and the out value reports
        // English, not the language asked for.
        Assert.Equal("Just English", manager.GetTextValue("Only", out used));
        Assert.Equal(SystemLanguage.English, used);
        Assert.Equal("???Missing", manager.GetTextValue("Missing", out used));
        Assert.Equal(SystemLanguage.English, used);
        Assert.Equal(SystemLanguage.Dutch, Manager("nl_NL").GetLanguage());
        // Instance is now the Dutch manager created one line earlier. The French one would have
        // answered Bonjour; Dutch has no column here, so English is used.
        Assert.Equal("Hello", LanguageManager.Instance!.GetTextValue("Title", out _));
    }

    [Fact]
    public void Tables_load_in_sorted_order_a_broken_json_is_reported_and_a_blank_csv_line_keeps_the_rest()
    {
        // Written before A.json on purpose: the result must follow the sorted names, not the order
        // of creation. A loads first and B then replaces its "hello".
        Table("B.csv", "Key,English\nhello,From B\n\nbye,Bye\n");
        Table("A.json", """{"Languages":[{"Key":"hello","English":"From A"}]}""");
        // The text "From C" is readable in the broken file, yet nothing from it may be used;
        // otherwise it would replace "From B", since C sorts last.
        Table("C.json", """{"Languages":[{"Key":"hello","English":"From C" """);
        using var log = new LogCapture(LogLevel.Debug);
        using var run = HeadlessRun.Start();
        var manager = Manager();
        Assert.Equal("From B", manager.GetTextValue("hello", out _));
        Assert.Equal("Bye", manager.GetTextValue("bye", out _));
        Assert.Contains("Could not load a language file: C.", log.At(LogLevel.Error));
        Assert.DoesNotContain(log.At(LogLevel.Error), m => m.Contains("B."));
    }

    [Fact]
    public void Text_component_keeps_its_key_redraws_on_a_language_change_and_mirrors_for_arabic()
    {
        Table("A.json", """{"Languages":[{"Key":"Title","English":"Hello","Arabic":"مرحبا","German":"Hallo"},{"Key":"Only","English":"Same"}]}""");
        using var run = HeadlessRun.Start();
        var manager = Manager();
        var go = new GameObject("label");
        var text = go.AddComponent<UIText>();
        text.Text = "Title";
        text.Alignment = TextAlign.UpperLeft;
        // The component takes the text it finds as its key and shows the translation in its place,
        // so text and alignment have to be set before it is added.
        var localized = go.AddComponent<LocalizedText>();
        Assert.Equal("Hello", text.Text);

        manager.ChangeLanguage(SystemLanguage.Arabic, false);
        Assert.Equal("مرحبا", text.Text);
        Assert.Equal(TextAlign.UpperRight, text.Alignment);
        // The label shows Arabic at this point. Translating again must start from the stored key,
        // or the translation itself would become the key.
        localized.ReTranslate();
        Assert.Equal("Title", localized.m_TextKey);

        manager.ChangeLanguage(SystemLanguage.German, true);
        Assert.Equal("Hallo", text.Text);
        Assert.Equal(TextAlign.UpperLeft, text.Alignment);

        // A text set from outside that is not the last translation is taken as a new key. It has
        // no row, so the ??? placeholder appears.
        text.Text = "Untranslated";
        localized.ReTranslate();
        Assert.Equal("???Untranslated", text.Text);
    }

    // Brand names and "OK" read the same in the Latin-script languages, which fall back to the English text.
    static readonly string[] SameInLatinScripts = ["GrownUps_Facebook", "GrownUps_Instagram", "OK"];

    [Fact]
    public void Every_framework_key_has_a_text_in_every_supported_language()
    {
        // Drops the constructor's redirection, so the table comes from the default resources
        // instead of the empty fixture folder.
        AssetPaths.Override(null);
        var table = Json.FromJson<LanguageData_JsonFile>(Resources.Load<TextAsset>("Language/Framework")!.Text);
        foreach (var row in table.Languages!)
        {
            var missing = row!.Columns().Where(c => string.IsNullOrWhiteSpace(c.text)).Select(c => c.language).ToList();
            // Keys in the exception list may be blank in other languages but still need Arabic.
            // English is required for each row because lookups fall back to it.
            if (SameInLatinScripts.Contains(row.Key)) Assert.DoesNotContain("Arabic", missing);
            else Assert.True(missing.Count == 0, $"{row.Key} lacks {string.Join(", ", missing)}");
            Assert.DoesNotContain("English", missing);
        }
    }

    [Fact]
    public void A_replaced_manager_adds_no_second_set_of_console_buttons_and_the_buttons_reach_the_current_one()
    {
        using var run = HeadlessRun.Start();
        var first = Manager();
        // The first manager must be gone before the second is created, so that this is a
        // replacement and not two managers side by side.
        EngineObject.DestroyImmediate(first.GameObject);
        var second = Manager();
        var buttons = Mirravel.Services.DevConsole.DevConsole.Instance.Console.Options.Where(o => o.Category == LanguageManager.ChangeLanguageCategory).ToList();
        Assert.Equal(second.supportedLanguages.Length, buttons.Count);
        // Single throws if two buttons carry the title, and the language is read from the second
        // manager to show that the button does not act on the destroyed one.
        buttons.Single(o => o.Title == "French").Press();
        Assert.Equal(SystemLanguage.French, second.GetLanguage());
    }
}
