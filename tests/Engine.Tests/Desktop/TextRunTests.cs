/*
 * Checks how BidiRuns breaks a line into runs of one direction and orders them for drawing from
 * left to right. Split fills a list, IsRightToLeft gives the direction of the line as a whole, and
 * VisualOrder uses that direction to rearrange the same list.
 */
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public class TextRunTests
{
    public static TheoryData<string, bool, string[]> Lines => new()
    {
        // line, reads right to left, runs in drawing order (left to right) as "R:" or "L:" plus text
        { "Давай помоемся!", false, ["L:Давай помоемся!"] },
        { "هيا نستحم معًا!", true, ["R:هيا نستحم معًا!"] },
        { "مرحبا Sudsy", true, ["L:Sudsy", "R:مرحبا "] },
        { "Hello مرحبا", false, ["L:Hello ", "R:مرحبا"] },
        { "  ", false, ["L:  "] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Lines_split_into_script_runs_shown_in_reading_direction(string line, bool rtl, string[] expected)
    {
        var runs = new List<TextRun>();
        BidiRuns.Split(line, runs);
        bool rightToLeft = BidiRuns.IsRightToLeft(line);
        BidiRuns.VisualOrder(runs, rightToLeft);
        Assert.Equal(rtl, rightToLeft);
        // The ranges of the runs still refer to the stored line, so each text is cut from there.
        // In the Arabic line ending in Sudsy, the space stays with the Arabic run.
        Assert.Equal(expected, runs.Select(r => (r.RightToLeft ? "R:" : "L:") + line.Substring(r.Start, r.Length)));
    }

    [Fact]
    public void Text_sizes_snap_to_close_steps_so_scale_tweens_reuse_textures()
    {
        int previous = 0;
        for (float px = 1f; px < 400f; px *= 1.01f)
        {
            // The result may repeat but must never fall as the size grows.
            int snapped = TextPictures.SnapLinePixels(px);
            Assert.True(snapped >= previous, "snapping keeps the order");
            if (px <= 32f) Assert.Equal((int)MathF.Ceiling(px), snapped);
            else Assert.InRange(snapped / px, 1f, 1.07f);
            previous = snapped;
        }
    }
}
