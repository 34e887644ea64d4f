using System.Globalization;
using Xunit.Abstractions;

namespace Sudsy.Engine.Tests.Text;

/// <summary>The bidirectional algorithm against the Unicode conformance suite shipped by the unicode-data package.</summary>
public class BidiConformanceTests(ITestOutputHelper output)
{
    const string Suite = "/usr/share/unicode/BidiCharacterTest.txt";

    [Fact]
    public void Every_case_of_the_character_suite_gets_its_levels_and_order()
    {
        Assert.True(File.Exists(Suite), $"{Suite} is missing: install the unicode-data package (.ci/run does).");
        var paragraph = new BidiParagraph();
        var order = new List<int>();
        var failures = new List<string>();
        int cases = 0;
        foreach (var line in File.ReadLines(Suite))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            var fields = line.Split(';');
            var text = fields[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(h => int.Parse(h, NumberStyles.HexNumber)).ToArray();
            int direction = int.Parse(fields[1]);
            cases++;
            paragraph.Resolve(text, direction is 2 ? -1 : direction);
            BidiReorder.VisualOrder(paragraph.Levels, order);
            string levels = string.Join(' ', paragraph.Levels.ToArray().Select(l => l < 0 ? "x" : l.ToString()));
            if (paragraph.ParagraphLevel == int.Parse(fields[2]) && levels == fields[3] && string.Join(' ', order) == fields[4]) continue;
            failures.Add($"{line}\n  got level {paragraph.ParagraphLevel}; {levels}; {string.Join(' ', order)}");
        }
        output.WriteLine($"{cases - failures.Count} of {cases} cases pass (Unicode {BidiData.UnicodeVersion} data).");
        Assert.True(failures.Count == 0, $"{failures.Count} of {cases} cases fail, first ones:\n" + string.Join('\n', failures.Take(8)));
    }
}
