/*
 * Exercises DataFolder on a real directory under the system's temporary path. xUnit builds a new
 * instance for each test, so the constructor points UserData at a root with a fresh name, and
 * Dispose clears that override and removes what was written. Tests mostly go through DataFolder
 * with relative paths and judge it by its return values: false or null for a refusal or a missing
 * file, not an exception. Where DataFolder's own view could hide something, they look at the
 * directory directly.
 */
using System.Text;

namespace Sudsy.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "engine-data-" + Guid.NewGuid().ToString("N"));
    readonly string outside = Path.Combine(Path.GetTempPath(), "engine-outside-" + Guid.NewGuid().ToString("N"));

    public DataFolderTests() => UserData.Override(root);

    public void Dispose()
    {
        UserData.Override(null);
        // Directory.Delete throws on a missing directory, and a test that writes nothing may leave
        // no root behind.
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        if (File.Exists(outside)) File.Delete(outside);
    }

    /// <summary>
    /// Asserts success, so a failed set-up stops the test here and not at a later, misleading
    /// check.
    /// </summary>
    static void Write(string relative, string text) => Assert.True(DataFolder.WriteBytes(relative, Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// The climbing rows go up further than they went down: "new/../../escape.txt" enters one
    /// folder and leaves two, ending beside the root. The backslash row must be refused even where
    /// the platform takes a backslash for an ordinary character, and the last row holds a null
    /// character, which no path may contain.
    /// </summary>
    public static TheoryData<string> Escapes => new()
    {
        "../escape.txt",
        "new/../../escape.txt",
        "new\\..\\..\\escape.txt",
        "..",
        "/etc/passwd",
        Path.Combine(Path.GetTempPath(), "escape.txt"),
        "bad\0name",
    };

    [Theory]
    [MemberData(nameof(Escapes))]
    public void Paths_from_outside_input_that_leave_the_folder_are_refused_and_logged(string path)
    {
        using var log = new LogCapture();
        Assert.Null(DataFolder.Resolve(path));
        // Joined to "new", "../escape.txt" would come to escape.txt directly under the root, still
        // inside, yet null is expected: a climbing part is refused even when the parts before it
        // would make up for it.
        Assert.Null(DataFolder.Resolve("new", path));
        Assert.False(DataFolder.WriteBytes(path, [1, 2, 3]));
        Assert.False(DataFolder.Copy(path, "copy.txt"));
        Assert.Null(DataFolder.ReadText(path));
        Assert.True(log.Contains("Refused a path outside the data folder"));
        // The root sits directly in the temporary folder, so this is where "../escape.txt" would
        // have landed.
        Assert.False(File.Exists(Path.Combine(Path.GetTempPath(), "escape.txt")));
    }

    [Fact]
    public void Resolved_paths_are_joined_with_the_platform_separator_under_the_root()
    {
        Assert.Equal(Path.Combine(DataFolder.Root, "new", "list.xml"), DataFolder.Resolve("new", "list.xml"));
        Assert.Equal(Path.Combine(DataFolder.Root, "new", "list.xml"), DataFolder.Resolve("new/./list.xml"));
        // An empty path is the root itself, which is why moving and swapping have to refuse it
        // separately.
        Assert.Equal(DataFolder.Root, DataFolder.Resolve(""));
    }

    [Fact]
    public void Files_are_written_read_listed_copied_and_deleted()
    {
        Assert.True(DataFolder.CreateFolder("old"));
        Assert.True(DataFolder.FolderExists("old"));
        Write("new/b.txt", "второй");
        Assert.True(DataFolder.WriteBytes("new/a.txt", [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i']));
        Write("new/sub/deep.txt", "stays");

        Assert.Equal("hi", DataFolder.ReadText("new/a.txt")); // the byte-order mark is not part of the text
        Assert.Equal("второй", DataFolder.ReadText("new/b.txt"));
        // b.txt was written first, so the expected order is by name; "sub" and its file are left
        // out because listing stays on one level.
        Assert.Equal(["a.txt", "b.txt"], DataFolder.ListFiles("new"));
        Assert.Empty(DataFolder.ListFiles("nowhere"));

        // Gives the copy an existing target, which it must overwrite.
        Write("old/b.txt", "stale");
        Assert.True(DataFolder.Copy("new/b.txt", "old/b.txt"));
        Assert.Equal("второй", DataFolder.ReadText("old/b.txt"));
        Assert.False(DataFolder.Copy("new/none.txt", "old/none.txt"));

        Assert.True(DataFolder.DeleteAllFiles("new"));
        Assert.Empty(DataFolder.ListFiles("new"));
        Assert.True(DataFolder.FileExists("new/sub/deep.txt"));
        Assert.True(DataFolder.DeleteFile("old/b.txt"));
        Assert.False(DataFolder.FileExists("old/b.txt"));
        // Deleting a file that is already gone still returns true: the result says that the file
        // is absent, not that it was removed now.
        Assert.True(DataFolder.DeleteFile("old/b.txt"));
    }

    [Fact]
    public void Writing_replaces_a_file_whole_and_leaves_no_temporary_file()
    {
        // Longer than its replacement, so a write in place without truncation would leave a tail
        // behind "second".
        Write("new/list.xml", "first, longer content");
        Write("new/list.xml", "second");
        Assert.Equal("second", DataFolder.ReadText("new/list.xml"));
        // Asks the file system and not ListFiles, so a leftover temporary file shows whatever
        // ListFiles returns.
        Assert.Equal(["list.xml"], Directory.GetFiles(Path.Combine(root, "new")).Select(Path.GetFileName));
    }

    [Fact]
    public void A_missing_file_reads_as_none_without_a_warning()
    {
        using var log = new LogCapture();
        Assert.Null(DataFolder.ReadText("old/none.xml"));
        Assert.Null(DataFolder.ReadBytes("old/none.png"));
        Assert.Empty(log.Messages);
    }

    [Fact]
    public void Moving_a_folder_replaces_the_target_and_swapping_exchanges_two()
    {
        Write("new/list.xml", "fresh");
        Write("old/list.xml", "stale");
        // Exists only in the target: it would survive if the move merged the folders instead of
        // replacing one.
        Write("old/gone.png", "x");
        Assert.True(DataFolder.MoveFolder("new", "old"));
        Assert.False(DataFolder.FolderExists("new"));
        Assert.Equal(["list.xml"], DataFolder.ListFiles("old"));
        Assert.Equal("fresh", DataFolder.ReadText("old/list.xml"));

        Write("a/one.txt", "1");
        Write("b/two.txt", "2");
        Assert.True(DataFolder.SwapFolders("a", "b"));
        Assert.Equal(["two.txt"], DataFolder.ListFiles("a"));
        Assert.Equal(["one.txt"], DataFolder.ListFiles("b"));

        Assert.True(DataFolder.SwapFolders("b", "c")); // a missing side: the other just moves
        Assert.Equal(["one.txt"], DataFolder.ListFiles("c"));
        Assert.False(DataFolder.FolderExists("b"));
        // Also proves that swapping leaves no intermediate folder under the root.
        Assert.Equal(["a", "c", "old"], Directory.GetDirectories(root).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void The_data_folder_itself_is_never_moved_or_swapped()
    {
        Write("keep.txt", "k");
        Assert.False(DataFolder.MoveFolder("", "elsewhere"));
        Assert.False(DataFolder.SwapFolders("", "elsewhere"));
        // A missing source fails a move, whereas a swap accepts one missing side.
        Assert.False(DataFolder.MoveFolder("missing", "old"));
        Assert.True(DataFolder.FileExists("keep.txt"));
    }
}
