namespace Sudsy.Engine.Tests.Text;

public class BidiLineTests
{
    public static TheoryData<string, int, string[]> Lines => new()
    {
        // line, paragraph level, runs from left to right as "level:text"
        { "Давай помоемся!", 0, ["0:Давай помоемся!"] },
        { "هيا نستحم معًا!", 1, ["1:هيا نستحم معًا!"] },
        { "Hello مرحبا", 0, ["0:Hello ", "1:مرحبا"] },
        { "  ", 0, ["0:  "] },
        // A list number starts (is rightmost in) its Arabic line; its full stop reads after it.
        { "1. اختر صديقًا، ثم اختر غرفة.", 1, ["1:. اختر صديقًا، ثم اختر غرفة.", "2:1"] },
        // The spaces around a Latin word stay with the Arabic text on either side.
        { "إن Sudsy لعبة", 1, ["1: لعبة", "2:Sudsy", "1:إن "] },
        { "مرحبا Sudsy", 1, ["2:Sudsy", "1:مرحبا "] },
        // A trailing full stop after a Latin word ends the Arabic sentence, at the left.
        { "العب مع Sudsy.", 1, ["1:.", "2:Sudsy", "1:العب مع "] },
        // Numbers inside Arabic keep their own order; brackets around Latin stay around it.
        { "من 12 إلى 30", 1, ["2:30", "1: إلى ", "2:12", "1:من "] },
        { "نص (Sudsy) هنا", 1, ["1:) هنا", "2:Sudsy", "1:نص ("] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Lines_are_cut_into_level_runs_shown_left_to_right(string line, int paragraphLevel, string[] expected)
    {
        var bidi = new BidiLine();
        var runs = new List<BidiRun>();
        Assert.Equal(paragraphLevel, bidi.ParagraphLevel(line));
        bidi.VisualRuns(line, paragraphLevel, runs);
        Assert.Equal(expected, runs.Select(r => $"{r.Level}:{line.Substring(r.Start, r.Length)}"));
    }

    [Fact]
    public void A_wrapped_line_keeps_its_paragraph_direction_when_it_starts_with_a_latin_word()
    {
        var bidi = new BidiLine();
        var runs = new List<BidiRun>();
        bidi.VisualRuns("Sudsy لعبة", 1, runs);
        Assert.Equal(["1: لعبة", "2:Sudsy"], runs.Select(r => $"{r.Level}:{"Sudsy لعبة".Substring(r.Start, r.Length)}"));
    }
}
