/*
 * Checks text layout with the bundled fonts: that they cover the characters of the language
 * tables, that mixed lines are split into pieces of the right font and order, and that wrapping
 * keeps lines within their width. The first two font tests read the real language files through
 * LanguageTexts, so a new translation can fail them without any change in code. The others use
 * fixed samples. The FontSet is made anew for each test case and disposed after it.
 */
using System.Text;
using System.Text.Json;
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public sealed class TextLayoutTests : IDisposable
{
    readonly FontSet fonts = new();

    public void Dispose() => fonts.Dispose();

    /// <summary>Every text of every language table, as the game shows it.</summary>
    static IEnumerable<string> LanguageTexts()
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AssetPaths.Resources, "Language")))
        {
            var text = File.ReadAllText(file);
            // A file that is not JSON counts as one text in full, while a JSON file gives one text
            // for each string in it.
            if (!file.EndsWith(".json", StringComparison.OrdinalIgnoreCase)) { yield return text; continue; }
            foreach (var s in Strings(JsonDocument.Parse(text).RootElement)) yield return s;
        }
    }

    /// <summary>
    /// Walks down through arrays and objects. Property names are left out, and numbers, booleans
    /// and nulls give nothing.
    /// </summary>
    static IEnumerable<string> Strings(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => [e.GetString()!],
        JsonValueKind.Array => e.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => e.EnumerateObject().SelectMany(p => Strings(p.Value)),
        _ => [],
    };

    [Fact]
    public void Every_character_of_the_language_tables_is_in_a_bundled_font()
    {
        // The set lists a missing character once, however many texts use it.
        var missing = new SortedSet<string>();
        foreach (var text in LanguageTexts())
            foreach (var rune in text.EnumerateRunes())
            {
                // Line breaks and tabs are not drawn, so no font needs them.
                if (Rune.IsControl(rune)) continue;
                // Either font will do, but the regular and the bold weight must each have the
                // character.
                foreach (bool bold in new[] { false, true })
                    if (!fonts.Has(FontSet.Latin, bold, rune.Value) && !fonts.Has(FontSet.Arabic, bold, rune.Value))
                        missing.Add($"U+{rune.Value:X4} {rune}{(bold ? " (bold)" : "")}");
            }
        Assert.True(missing.Count == 0, "No bundled font has: " + string.Join(", ", missing));
    }

    [Fact]
    public void Each_piece_of_the_arabic_parents_text_is_drawn_in_a_font_that_has_its_characters()
    {
        var shaper = new TextShaper(fonts);
        // One character of the Arabic block is enough to pick a text, so texts that mix scripts
        // are included.
        var arabic = LanguageTexts().Where(t => t.Any(c => c is >= '\u0600' and <= '\u06FF')).ToList();
        // The dash and the ellipsis are the characters that put the fallback to the test; without
        // them in the tables the loop below could pass without trying it.
        Assert.Contains(arabic, t => t.Contains('–'));
        Assert.Contains(arabic, t => t.Contains('…'));
        foreach (var text in arabic)
        foreach (bool bold in new[] { false, true })
        foreach (var line in shaper.Layout(text, 32f, 400f, bold))
        {
            // Level 1 is a right-to-left paragraph in the Unicode bidirectional algorithm.
            Assert.Equal(1, line.ParagraphLevel);
            foreach (var piece in shaper.Pieces(line.Text, line.ParagraphLevel, bold))
                foreach (var rune in line.Text.Substring(piece.Start, piece.Length).EnumerateRunes())
                    Assert.True(fonts.Has(piece.Script, bold, rune.Value), $"U+{rune.Value:X4} in \"{line.Text}\"");
        }
    }

    [Fact]
    public void A_dash_inside_arabic_text_falls_back_to_the_latin_font_in_the_arabic_reading_order()
    {
        var shaper = new TextShaper(fonts);
        const string line = "صديقًا – ولدًا";
        var pieces = shaper.Pieces(line, 1, bold: false).Select(p => (line.Substring(p.Start, p.Length), p.Script, p.RightToLeft));
        // Pieces come in drawing order from the left, so the last word read stands first. The dash
        // takes the Latin font but stays right to left, and each space goes with the piece before
        // it.
        Assert.Equal([("ولدًا", FontSet.Arabic, true), ("– ", FontSet.Latin, true), ("صديقًا ", FontSet.Arabic, true)], pieces);
    }

    [Fact]
    public void Text_sizes_snap_to_close_steps_so_scale_tweens_reuse_textures()
    {
        int previous = 0;
        // Steps of one percent imitate a slow scale tween and cover small and large sizes evenly.
        for (float px = 1f; px < 400f; px *= 1.01f)
        {
            int snapped = TextPictures.SnapLinePixels(px);
            Assert.True(snapped >= previous, "snapping keeps the order");
            // Up to 32 pixels a size goes to the next whole number, such as 10.3 to 11. Above that
            // it may grow by at most 7 percent and never shrinks.
            if (px <= 32f) Assert.Equal((int)MathF.Ceiling(px), snapped);
            else Assert.InRange(snapped / px, 1f, 1.07f);
            previous = snapped;
        }
    }

    /// <summary>
    /// A word wider than the line (a web address in a downloaded parents' text) is cut where each line is
    /// full and stays inside the box; words that fit still wrap only at spaces, and nothing is lost.
    /// </summary>
    [Theory]
    [InlineData("Questions? Write to us or visit https://www.example-maker-of-games.com/support/sudsy/parents-and-teachers/frequently-asked-questions?lang=en today.")]
    [InlineData("https://www.example-maker-of-games.com/support/sudsy/parents-and-teachers/frequently-asked-questions")]
    [InlineData("e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301")]
    public void A_word_wider_than_the_line_is_cut_inside_the_box_and_the_rest_wraps_at_spaces(string text)
    {
        // The third sample is a run of letters each followed by a combining accent, so a cut
        // between two chars could part an accent from its letter.
        const float WrapPx = 240f;
        var lines = new TextShaper(fonts).Layout(text, 24f, WrapPx, bold: false);
        Assert.True(lines.Count > 1);
        Assert.All(lines, line => Assert.True(line.Width <= WrapPx, $"\"{line.Text}\" is {line.Width} px wide"));
        // Spaces are left out on both sides because a break may swallow the one it falls on; all
        // other characters must remain in order.
        Assert.Equal(text.Replace(" ", ""), string.Concat(lines.Select(l => l.Text)).Replace(" ", ""));
        var tokens = lines.SelectMany(l => l.Text.Split(' ')).ToHashSet();
        // Words under 12 characters fit on a line, so each must turn up whole in some line.
        Assert.All(text.Split(' ').Where(w => w.Length < 12), word => Assert.Contains(word, tokens));
        Assert.All(lines, line => Assert.False(char.GetUnicodeCategory(line.Text[0]) == System.Globalization.UnicodeCategory.NonSpacingMark, "a line starts with a mark cut off its letter"));
    }
}
