/*
 * Checks that sizes read ahead match what a picture reports, with SVG files in a temporary folder
 * that the constructor sets as the asset path and Dispose releases before deleting it.
 */
namespace Sudsy.Engine.Tests.Rendering;

public sealed class ArtSizeTests : IDisposable
{
    readonly string assets = Directory.CreateTempSubdirectory("sudsy-art-").FullName;

    public ArtSizeTests() => AssetPaths.Override(assets);

    public void Dispose()
    {
        AssetPaths.Override(null);
        Directory.Delete(assets, recursive: true);
    }

    [Fact]
    public async Task Sizes_read_ahead_are_the_ones_a_picture_gets()
    {
        Directory.CreateDirectory(Path.Combine(assets, "art", "ahead"));
        File.WriteAllText(Path.Combine(assets, "art", "ahead", "wide.svg"), "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 300.5 120'/>");
        File.WriteAllText(Path.Combine(assets, "art", "ahead", "broken.svg"), "<svg viewBox='0 0");

        await Art.ReadSizesAhead();

        var wide = Art.Texture("ahead/wide");
        // The fractional viewBox width of 300.5 comes out as 301, while 120 stays as it is.
        Assert.Equal((301, 120, "ahead/wide.svg"), (wide.Width, wide.Height, wide.ArtPath));
        Assert.Null(Art.Texture("ahead/broken").ArtPath);
    }

    [Fact]
    public async Task A_missing_art_folder_is_logged_not_thrown()
    {
        // This test creates no art folder under assets, so the await itself would fail if the scan
        // threw.
        await Art.ReadSizesAhead();
        Assert.Null(Art.Texture("ahead/nowhere").ArtPath);
    }
}
