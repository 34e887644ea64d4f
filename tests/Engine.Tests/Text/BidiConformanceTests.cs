/*
 * Runs BidiParagraph and BidiReorder over two Unicode test files and compares levels and visual
 * order with the expected ones. The character suite lists code points; the class suite lists only
 * bidi classes, which Representative turns into one sample character each. Both tests collect
 * their mismatches instead of stopping at the first, then print a pass count and fail with the
 * first eight. One paragraph and one order list serve all cases, so Resolve and VisualOrder must
 * leave nothing over from the case before.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace Sudsy.Engine.Tests.Text;

/// <summary>The bidirectional algorithm against the two Unicode conformance suites shipped by the unicode-data package.</summary>
public class BidiConformanceTests(ITestOutputHelper output)
{
    const string Suite = "/usr/share/unicode/BidiCharacterTest.txt";
    const string ClassSuite = "/usr/share/unicode/BidiTest.txt";

    /// <summary>A character of each class, for the suite written in classes; none of them is a bracket.</summary>
    static readonly Dictionary<string, int> Representative = new()
    {
        ["L"] = 'a', ["R"] = 0x05D0, ["AL"] = 0x0627, ["EN"] = '1', ["ES"] = '+', ["ET"] = '$', ["AN"] = 0x0660,
        ["CS"] = ',', ["NSM"] = 0x0300, ["BN"] = 0x00AD, ["B"] = 0x2029, ["S"] = 0x0009, ["WS"] = ' ', ["ON"] = '!',
        ["LRE"] = 0x202A, ["LRO"] = 0x202D, ["RLE"] = 0x202B, ["RLO"] = 0x202E, ["PDF"] = 0x202C,
        ["LRI"] = 0x2066, ["RLI"] = 0x2067, ["FSI"] = 0x2068, ["PDI"] = 0x2069,
    };

    [Fact]
    public void Every_case_of_the_character_suite_gets_its_levels_and_order()
    {
        // A missing suite fails the test; skipping it would look like a pass.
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
            // The file writes 2 where the text itself decides the direction, which Resolve takes
            // as -1; 0 and 1 go through as they are.
            paragraph.Resolve(text, direction is 2 ? -1 : direction);
            BidiReorder.VisualOrder(paragraph.Levels, order);
            // A negative level marks a character that has no level, which the suite writes as "x".
            // The comparison is on text, so the separators must match too.
            string levels = string.Join(' ', paragraph.Levels.ToArray().Select(l => l < 0 ? "x" : l.ToString()));
            if (paragraph.ParagraphLevel == int.Parse(fields[2]) && levels == fields[3] && string.Join(' ', order) == fields[4]) continue;
            failures.Add($"{line}\n  got level {paragraph.ParagraphLevel}; {levels}; {string.Join(' ', order)}");
        }
        output.WriteLine($"{cases - failures.Count} of {cases} cases pass (Unicode {BidiData.UnicodeVersion} data).");
        Assert.True(failures.Count == 0, $"{failures.Count} of {cases} cases fail, first ones:\n" + string.Join('\n', failures.Take(8)));
    }

    [Fact]
    public void Every_case_of_the_class_suite_gets_its_levels_and_order()
    {
        Assert.True(File.Exists(ClassSuite), $"{ClassSuite} is missing: install the unicode-data package (.ci/run does).");
        var paragraph = new BidiParagraph();
        var order = new List<int>();
        var failures = new List<string>();
        string levels = "", reorder = "";
        int cases = 0;
        foreach (var line in File.ReadLines(ClassSuite))
        {
            // An expectation holds for all data lines after it until the next one replaces it, so
            // both are kept across iterations.
            if (line.StartsWith("@Levels:")) { levels = line[8..].Trim(); continue; }
            if (line.StartsWith("@Reorder:")) { reorder = line[9..].Trim(); continue; }
            // Has to follow the two checks above, since it drops all remaining lines that start
            // with "@".
            if (line.Length == 0 || line[0] is '#' or '@') continue;
            var fields = line.Split(';');
            // A class without an entry throws here, so an unknown one cannot slip through
            // uncounted.
            var text = fields[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => Representative[c]).ToArray();
            int bits = Convert.ToInt32(fields[1].Trim(), 16);
            // The field is a set of directions: 1 for automatic, 2 for left to right, 4 for right
            // to left. A value of 3 runs the line twice, with -1 and 0, and 7 runs it three times,
            // each counted as a case.
            foreach (var (bit, direction) in new[] { (1, -1), (2, 0), (4, 1) })
            {
                if ((bits & bit) == 0) continue;
                cases++;
                paragraph.Resolve(text, direction);
                BidiReorder.VisualOrder(paragraph.Levels, order);
                string got = string.Join(' ', paragraph.Levels.ToArray().Select(l => l < 0 ? "x" : l.ToString()));
                if (got == levels && string.Join(' ', order) == reorder) continue;
                failures.Add($"{line} (direction {direction}): expected {levels}; {reorder}, got {got}; {string.Join(' ', order)}");
            }
        }
        output.WriteLine($"{cases - failures.Count} of {cases} cases pass.");
        Assert.True(failures.Count == 0, $"{failures.Count} of {cases} cases fail, first ones:\n" + string.Join('\n', failures.Take(8)));
    }
}
