/*
 * Checks how FontSet copes when its bundled fonts are missing or unreadable: it looks for
 * replacements in system folders, lets one good face serve for the others, or goes on without
 * text. Damage prepares the bundled folder before a FontSet is built over it, and TextShaper then
 * shows whether text gets a width. Log captures start before the FontSet, since the messages they
 * count may come from its construction.
 */
using SkiaSharp;
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public sealed class FontFallbackTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so both folders start out empty.
    /// </summary>
    readonly string fonts = Directory.CreateTempSubdirectory("sudsy-fonts-").FullName;
    readonly string system = Directory.CreateTempSubdirectory("sudsy-system-fonts-").FullName;

    public void Dispose()
    {
        Directory.Delete(fonts, true);
        Directory.Delete(system, true);
    }

    public static TheoryData<string> Damages => new() { "empty folder", "truncated", "random bytes" };

    /// <summary>
    /// An "empty folder" matches neither branch, so nothing is written for it. The other two write
    /// a file under each expected name, whose contents are cut to 1,000 bytes or replaced by noise
    /// of the same length.
    /// </summary>
    void Damage(string how)
    {
        var random = new Random(7);
        foreach (var name in FontSet.Files)
        {
            var good = File.ReadAllBytes(Path.Combine(AssetPaths.Fonts, name));
            if (how == "truncated") File.WriteAllBytes(Path.Combine(fonts, name), good[..1000]);
            if (how == "random bytes")
            {
                var noise = new byte[good.Length];
                random.NextBytes(noise);
                File.WriteAllBytes(Path.Combine(fonts, name), noise);
            }
        }
    }

    /// <summary>
    /// Reads the first line without checking, so Layout must return a line even when there is no
    /// font.
    /// </summary>
    static float LineWidth(FontSet set, string text) => new TextShaper(set).Layout(text, 32f, 0f, bold: false)[0].Width;

    [Theory, MemberData(nameof(Damages))]
    public void Broken_bundled_fonts_are_replaced_by_a_system_font_with_the_scripts_letters(string how)
    {
        Damage(how);
        // The Arabic font lies in a subfolder under a neutral name, so it is found only by
        // searching deeper and looking at the font itself.
        Directory.CreateDirectory(Path.Combine(system, "truetype"));
        File.Copy(Path.Combine(AssetPaths.Fonts, "NotoSansArabic-Bold.ttf"), Path.Combine(system, "truetype", "Installed.ttf"));
        File.Copy(Path.Combine(AssetPaths.Fonts, "NotoSans-Regular.ttf"), Path.Combine(system, "Latin.ttf"));
        File.WriteAllBytes(Path.Combine(system, "Broken.ttf"), [1, 2, 3]);
        using var log = new LogCapture();
        // The second system folder does not exist and must be passed over, like the three-byte
        // file above.
        using var set = new FontSet(fonts, [system, Path.Combine(system, "missing")]);

        Assert.True(set.HasText);
        foreach (bool bold in new[] { false, true })
        {
            Assert.True(set.Has(FontSet.Latin, bold, 'a'));
            Assert.True(set.Has(FontSet.Arabic, bold, 0x0628));
        }
        Assert.True(LineWidth(set, "Sudsy \u0635\u0627\u0628\u0648\u0646") > 50f);
        Assert.Equal(SKFontStyleWeight.Bold, (SKFontStyleWeight)set.Face(FontSet.Arabic, bold: true).FontWeight);
        // Several bundled files are replaced, yet they share a single warning.
        var warning = Assert.Single(log.Messages);
        Assert.Contains("NotoSans-Regular.ttf by Noto Sans", warning);
    }

    [Theory, MemberData(nameof(Damages))]
    public void Without_any_font_text_takes_no_room_and_one_error_says_so(string how)
    {
        Damage(how);
        using var log = new LogCapture();
        using var set = new FontSet(fonts, [system]);

        Assert.False(set.HasText);
        Assert.Equal(0f, LineWidth(set, "Sudsy"));
        using var bitmap = new SKBitmap(16, 16);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        // The pixels are not examined; drawing without a font just has to finish without an
        // exception.
        new TextShaper(set).Draw(canvas, new TextShaper(set).Layout("Sudsy", 16f, 0f, false), 0f, 0f, 16f, 16f, 0, false, paint);
        // Three shapers have used the set by now, and the missing fonts are still reported once.
        var error = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
    }

    [Fact]
    public void One_good_bundled_face_stands_in_for_the_others_when_the_machine_has_no_fonts()
    {
        File.Copy(Path.Combine(AssetPaths.Fonts, "NotoSans-Bold.ttf"), Path.Combine(fonts, "NotoSans-Bold.ttf"));
        using var log = new LogCapture();
        using var set = new FontSet(fonts, [system]);

        Assert.True(set.HasText);
        // Regular text is measured although the one face present is bold.
        Assert.True(LineWidth(set, "Sudsy") > 20f);
        Assert.Single(log.Messages);
    }
}
