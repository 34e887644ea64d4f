/*
 * Loads small JSON text tables into a LanguageManagerLocal inside a headless engine run, then
 * checks what a key lookup returns and which language answered. Table builds the component, loads
 * the JSON and picks the language without a reload. The run must exist before any game object is
 * made, so it is a field that starts with the test instance, and Dispose ends it before the next
 * test builds its own.
 */
namespace Sudsy.Game.Tests.Menu;

public sealed class LanguageManagerLocalTests : IDisposable
{
    readonly HeadlessRun run = HeadlessRun.Start();

    public void Dispose() => run.Dispose();

    static LanguageManagerLocal Table(string json, string language)
    {
        var table = new GameObject("Languages").AddComponent<LanguageManagerLocal>();
        table.Load2(json, false);
        table.ChangeLanguage(language, reload: false);
        return table;
    }

    /// <summary>
    /// The Spanish text for hello is empty, so that lookup answers in English. The key bye stands
    /// twice: the later row turns German from Tschüss into Servus, but it has no English column,
    /// and a Russian lookup still finds Bye from the earlier row.
    /// </summary>
    const string Rows = "{\"Languages\":[" +
        "{\"Key\":\"hello\",\"English\":\"Hello\",\"Spanish\":\"\",\"German\":\"Hallo\"}," +
        "{\"Key\":\"\",\"English\":\"skipped\"}," +
        "{\"Key\":\"bye\",\"English\":\"Bye\",\"German\":\"Tschüss\"}," +
        "{\"Key\":\"bye\",\"German\":\"Servus\"}]}";

    [Theory]
    [InlineData("German", "hello", "Hallo", "German")]
    [InlineData("Spanish", "hello", "Hello", "English")]
    [InlineData("German", "bye", "Servus", "German")]
    [InlineData("Russian", "bye", "Bye", "English")]
    [InlineData("German", "missing", "???missing", "English")]
    [InlineData("English", "", "???", "English")]
    public void Lookups_fall_back_to_English_and_then_to_question_marks(string language, string key, string text, string used)
    {
        var table = Table(Rows, language);
        Assert.Equal(text, table.GetTextValue(key, out var answered));
        Assert.Equal(used, answered);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"Languages\":{\"Key\":1}}")]
    public void A_malformed_table_is_logged_and_leaves_every_lookup_missing(string json)
    {
        using var log = new LogCapture();
        var table = Table(json, "English");
        Assert.Equal("???hello", table.GetTextValue("hello", out _));
        Assert.Contains(log.Messages, m => m.Contains("text table"));
    }

    [Fact]
    public void An_encoded_table_is_unescaped_first()
    {
        var table = Table("", "English");
        // The second argument says the text is percent-escaped: the space in "a b" arrives as %20
        // and must come back as a space.
        table.Load2(Uri.EscapeDataString("{\"Languages\":[{\"Key\":\"k\",\"English\":\"a b\"}]}"), true);
        Assert.Equal("a b", table.GetTextValue("k", out _));
    }

    [Fact]
    public void The_newest_table_is_the_instance_until_it_is_destroyed()
    {
        var table = new GameObject("Languages").AddComponent<LanguageManagerLocal>();
        Assert.Same(table, LanguageManagerLocal.Instance);
        EngineObject.Destroy(table.GameObject);
        run.Frame();
        Assert.Null(LanguageManagerLocal.Instance);
    }
}
