/*
 * Checks the index that maps file names to folders: reading it from a JSON resource, building it
 * from a directory scan and saving it again. Each nested listing type passes its own folder and
 * index file name to ResourcesListingManagerBase, which keeps the tests from reading each other's
 * index. Registered text has to be in place before the listing component is added. GetPath returns
 * an empty string both for a file in the root folder and for an unknown name.
 */
using Mirravel.Services.Utils;

namespace Sudsy.Framework.Tests.Net;

public class ResourcesListingTests
{
    sealed class PictureListing() : ResourcesListingManagerBase<PictureListing>("Listings", "pictures.json");

    static PictureListing Listing() => new GameObject("Listing").AddComponent<PictureListing>();

    [Fact]
    public void The_index_answers_folders_by_exact_name_and_a_later_entry_wins()
    {
        // The index is registered under its resource path, which leaves out the .json extension of
        // the file name.
        Resources.RegisterText("Listings/pictures",
            """{"Values":[{"Name":"tub.svg","Path":"bath"},{"Name":"sink.svg","Path":""},{"Name":"tub.svg","Path":"bath/old"}]}""");
        using var run = HeadlessRun.Start();
        var listing = Listing();
        Assert.Same(listing, PictureListing.Instance);
        Assert.Equal("bath/old", listing.GetPath("tub.svg"));
        Assert.Equal("", listing.GetPath("sink.svg"));
        // Names are compared by exact case, so this lookup misses.
        Assert.Equal("", listing.GetPath("TUB.svg"));
        Assert.Equal("", listing.GetPath("missing.svg"));
    }

    /// <summary>
    /// Its own index name, so the text registered for pictures.json cannot satisfy the missing
    /// case.
    /// </summary>
    sealed class MissingListing() : ResourcesListingManagerBase<MissingListing>("Listings", "nowhere.json");

    [Theory]
    [InlineData(null)]
    [InlineData("{\"Values\": [1, 2")]
    public void A_missing_or_unreadable_index_gives_an_empty_listing_and_a_warning(string? text)
    {
        if (text is not null) Resources.RegisterText("Listings/nowhere", text);
        using var run = HeadlessRun.Start();
        // The capture is opened before the listing is created, or the warning could be lost.
        using var log = new LogCapture(LogLevel.Debug);
        var listing = new GameObject("Listing").AddComponent<MissingListing>();
        Assert.Empty(listing.Files);
        Assert.Contains(log.At(LogLevel.Warning), m => m.Contains("Listings/nowhere"));
    }

    /// <summary>Its own index folder: text registered by another test would win over the saved file.</summary>
    sealed class BuiltListing() : ResourcesListingManagerBase<BuiltListing>("Built", "pictures.json");

    static BuiltListing Built() => new GameObject("Built").AddComponent<BuiltListing>();

    [Fact]
    public void Building_scans_depth_first_skips_the_index_and_round_trips_through_save()
    {
        var root = Directory.CreateTempSubdirectory("listing").FullName;
        try
        {
            File.WriteAllText(Path.Combine(root, "sink.svg"), "");
            File.WriteAllText(Path.Combine(root, "pictures.json"), "");
            File.WriteAllText(Path.Combine(root, "tub.svg"), "");
            Directory.CreateDirectory(Path.Combine(root, "bath", "toys"));
            File.WriteAllText(Path.Combine(root, "bath", "toys", "tub.svg"), "");
            File.WriteAllText(Path.Combine(root, "bath", "notes.txt"), "");

            using var run = HeadlessRun.Start();
            var listing = Built();
            listing.BuildList(root + Path.DirectorySeparatorChar, "*.*");
            // Both the root and bath/toys hold a tub.svg. Files of a folder are listed before its
            // subfolders and the later entry wins, so the deeper path is returned.
            Assert.Equal(Path.Combine("bath", "toys"), listing.GetPath("tub.svg"));
            Assert.Equal("", listing.GetPath("sink.svg"));
            Assert.Equal("bath", listing.GetPath("notes.txt"));
            Assert.Equal("", listing.GetPath("pictures.json"));
            // Four files besides the index were scanned, but the two tub.svg share one entry,
            // leaving 3.
            Assert.Equal(3, listing.Files.Count);

            // Save writes below the asset folder, which is redirected into the temporary directory
            // so that the real assets stay untouched.
            AssetPaths.Override(Path.Combine(root, "assets"));
            listing.Save();
            var saved = File.ReadAllText(Path.Combine(root, "assets", "Resources", "Built", "pictures.json"));
            Assert.StartsWith("{\"Values\":[{\"Name\":", saved);
            Assert.Contains("{\"Name\":\"sink.svg\",\"Path\":\"\"}", saved);
            // The listing goes away at once, so the next Built() starts afresh and can know the
            // paths only from the saved file.
            EngineObject.DestroyImmediate(listing.GameObject);
            Assert.Equal(Path.Combine("bath", "toys"), Built().GetPath("tub.svg"));
        }
        finally
        {
            // The override outlives the test, so it is reset even after a failure; otherwise later
            // tests would look in a deleted directory.
            AssetPaths.Override(null);
            Directory.Delete(root, true);
        }
    }
}
