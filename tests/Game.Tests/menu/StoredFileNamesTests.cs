/*
 * Checks how addresses and names are turned into file names that hold no path.
 */
using Mirravel.Services.Utils;

namespace Sudsy.Game.Tests.Menu;

public sealed class StoredFileNamesTests
{
    [Theory]
    [InlineData("http://s/pics/cover.png", "cover.png")]
    [InlineData("http://s/pics/cover.png?v=2#top", "cover.png")]
    [InlineData("http://s/pics/..%2F..%2Fevil.png", null)]
    [InlineData("http://s/pics/a%5C..%5Cb.png", null)]
    [InlineData("http://s/pics/", null)]
    [InlineData("http://s/pics/..", null)]
    [InlineData("", null)]
    [InlineData("just a name.png", "just_a_name.png")]
    [InlineData("C:\\Windows\\evil.png", "evil.png")]
    public void Names_from_addresses_are_plain_file_names(string address, string? expected)
    {
        var name = SafeFileName.FromAddress(address);
        // A null expectation leaves the replacement name open; only the two rules below bind it.
        if (expected is not null) Assert.Equal(expected, name);
        Assert.Matches("^[A-Za-z0-9._-]+$", name);
        // Rejects names made only of dots and underscores, such as "..", which the pattern above
        // would let through.
        Assert.NotEqual("", name.Trim('.', '_'));
    }

    [Fact]
    public void Covers_with_equal_names_get_their_own_files_and_the_unsafe_ones_do_not_meet()
    {
        Assert.NotEqual(StoredFileNames.CoverPicture(1, "http://a/x.png"), StoredFileNames.CoverPicture(4, "http://b/x.png?v=2"));
        // Unusable names get different replacements, yet the same input gives the same one each
        // time, so a stored file can be found again.
        Assert.NotEqual(SafeFileName.From(".."), SafeFileName.From("."));
        Assert.Equal(SafeFileName.From(".."), SafeFileName.From(".."));
    }
}
