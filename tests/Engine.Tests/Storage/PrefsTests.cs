/*
 * Tests Prefs, a static store of typed values kept in memory and written to a JSON file in the
 * data folder. Each test gets its own temporary folder, and Prefs.Reload plays the part of a
 * restart: it drops the values in memory, and the next access loads the file again. The usual path
 * is therefore set, Save, Reload, get; without the Reload a check would only see memory. Other
 * tests damage or block the file or the folder first, then check the defaults, the log and that
 * later saves work where they can.
 */
namespace Sudsy.Engine.Tests.Storage;

public sealed class PrefsTests : IDisposable
{
    readonly TempDataFolder data = new("sudsy-prefs-");
    string folder => data.Path;

    public void Dispose() => data.Dispose();

    [Fact]
    public void Values_round_trip_through_the_file_and_keep_their_type()
    {
        Prefs.SetInt("count", 3);
        Prefs.SetFloat("volume", 0.25f);
        Prefs.SetFloat("whole", 1f);
        Prefs.SetString("name", "Ünïcödé");
        Prefs.Save();
        Prefs.Reload();
        Assert.Equal(3, Prefs.GetInt("count"));
        Assert.Equal(0.25f, Prefs.GetFloat("volume"));
        Assert.Equal("Ünïcödé", Prefs.GetString("name"));
        // 1f may look like an integer in JSON, but it was stored as a float, so reading it as an
        // int gives the default. Likewise "volume" below yields 7, not 0.25 cut down to 0.
        Assert.Equal(-1, Prefs.GetInt("whole", -1));
        Assert.Equal(1f, Prefs.GetFloat("whole"));
        Assert.Equal(7, Prefs.GetInt("volume", 7));
        Assert.True(Prefs.HasKey("name"));
        Prefs.DeleteKey("name");
        Assert.False(Prefs.HasKey("name"));
    }

    [Fact]
    public void A_stray_temporary_file_from_a_crash_mid_write_leaves_the_saved_values_intact()
    {
        Prefs.SetInt("level", 5);
        Prefs.Save();
        // JSON cut off in the middle of a key: loading it would fail, so getting 5 back shows that
        // only the file with the real name is read.
        File.WriteAllText(Path.Combine(folder, ".prefs.json.1234.tmp"), "{\"int\":{\"lev");
        Prefs.Reload();
        Assert.Equal(5, Prefs.GetInt("level"));
    }

    /// <summary>
    /// The rows fail at different depths: no JSON at all, JSON whose root is not an object, a value
    /// of the wrong type, a key given twice, and a number too large for a float.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"int\":{\"a\":\"text\"}}")]
    [InlineData("{\"int\":{\"a\":1,\"a\":2}}")]
    [InlineData("{\"float\":{\"a\":1e999}}")]
    public void A_corrupt_file_is_kept_aside_and_defaults_are_used(string content)
    {
        File.WriteAllText(Path.Combine(folder, Prefs.FileName), content);
        Prefs.Reload();
        Assert.Equal(9, Prefs.GetInt("a", 9));
        Assert.True(File.Exists(Path.Combine(folder, Prefs.FileName + ".corrupt")));
        // After the bad file has been moved aside, its name is free again and saving must work as
        // on a first start.
        Prefs.SetInt("a", 1);
        Prefs.Save();
        Prefs.Reload();
        Assert.Equal(1, Prefs.GetInt("a"));
    }

    /// <summary>
    /// The two appended kinds are built by the test itself; the others are passed to
    /// SpecialFiles.Make.
    /// </summary>
    public static IEnumerable<object[]> UnreadableFiles
        => SpecialFiles.Kinds.Append(["larger than the cap"]).Append(["a folder"]);

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public async Task A_file_that_is_not_a_regular_one_or_is_too_large_is_kept_aside_unread_and_defaults_are_used(string kind)
    {
        var path = Path.Combine(folder, Prefs.FileName);
        // Valid JSON of 15 characters, padded with spaces to 15 bytes over the cap. If it were
        // read it would give 1, so the default 9 proves that size alone turned it away.
        if (kind == "larger than the cap") File.WriteAllText(path, "{\"int\":{\"a\":1}}" + new string(' ', Prefs.MaxFileBytes));
        else if (kind == "a folder") Directory.CreateDirectory(path);
        else SpecialFiles.Make(path, kind);
        Prefs.Reload();
        // Starts after Reload, and the message is still captured: the file is examined at the
        // first read, not by Reload.
        using var log = new LogCapture();

        // A read that hangs fails the test by its time-out instead of holding the run.
        Assert.Equal(9, await Task.Run(() => Prefs.GetInt("a", 9)).WaitAsync(TimeSpan.FromSeconds(5)));
        Assert.Single(log.Messages, m => m.Contains("kept aside"));
        // Path.Exists and not File.Exists, because the thing moved aside may be a folder.
        Assert.True(Path.Exists(path + ".corrupt"));
        Prefs.SetInt("a", 2);
        Prefs.Save();
        Prefs.Reload();
        Assert.Equal(2, Prefs.GetInt("a"));
    }

    /// <summary>
    /// Time stands still until a test adds to Now. With a frequency of TicksPerSecond, a timestamp
    /// is simply the ticks of Now, so elapsed times come out exactly as added.
    /// </summary>
    sealed class SteppedClock : TimeProvider
    {
        public TimeSpan Now;
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;
        public override long GetTimestamp() => Now.Ticks;
    }

    [Fact]
    public void Failing_saves_say_so_once_then_once_a_minute_and_the_first_save_that_works_writes_everything()
    {
        var clock = new SteppedClock();
        Prefs.Clock = clock;
        try
        {
            var path = Path.Combine(folder, Prefs.FileName);
            Prefs.SetInt("kept", 1);
            Prefs.Save();
            // A folder where the file should go: no save can replace it, not even as root.
            File.Delete(path);
            Directory.CreateDirectory(path);
            using var log = new LogCapture(LogLevel.Info);
            for (int i = 0; i < 200; i++)
            {
                Prefs.SetFloat("volume", i / 200f);
                Prefs.Save();
                clock.Now += TimeSpan.FromSeconds(0.5);
            }
            // The saves run from 0 to 99.5 seconds in half-second steps. The first one reports,
            // the one at 60 seconds (i = 120) reports again, and the next report would be due at
            // 120, after the loop: two errors.
            Assert.Equal(2, log.At(LogLevel.Error).Count());
            Assert.Contains("could not be saved", log.Messages[0]);

            Directory.Delete(path);
            Prefs.Save();
            Prefs.Save();
            Assert.Single(log.At(LogLevel.Info), m => m.Contains("saved again"));
            // Two errors and one "saved again": the second working save adds nothing.
            Assert.Equal(3, log.Messages.Count);
            Prefs.Reload();
            // Its only saved copy was deleted with the file, so it comes back only because a save
            // writes all values, not just the changed ones.
            Assert.Equal(1, Prefs.GetInt("kept"));
            Assert.Equal(199 / 200f, Prefs.GetFloat("volume"));
        }
        finally { Prefs.Clock = TimeProvider.System; }
    }

    /// <summary>
    /// JSON has no number for either value, so neither could be written along with the rest. The
    /// refusal happens in SetFloat, keeps the earlier 0.5 and names the key in the log.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_float_that_is_not_a_number_is_refused_and_the_other_values_still_save(float value)
    {
        using var log = new LogCapture();
        Prefs.SetFloat("volume", 0.5f);
        Prefs.SetFloat("volume", value);
        Prefs.SetInt("stars", 3);
        Prefs.Save();
        Prefs.Reload();
        Assert.Equal(0.5f, Prefs.GetFloat("volume"));
        Assert.Equal(3, Prefs.GetInt("stars"));
        Assert.True(log.Contains("volume"));
    }

    [Fact]
    public void Saves_from_several_threads_at_once_leave_a_whole_file()
    {
        Parallel.For(0, 16, i =>
        {
            Prefs.SetInt($"key{i}", i);
            Prefs.Save();
        });
        Prefs.Reload();
        for (int i = 0; i < 16; i++) Assert.Equal(i, Prefs.GetInt($"key{i}", -1));
        // One file only: no thread left its temporary file behind.
        Assert.Single(Directory.GetFiles(folder));
    }

    [Theory]
    [InlineData("below a file")]
    [InlineData("a file")]
    public void A_data_folder_that_cannot_be_used_keeps_values_in_memory_and_says_once_that_nothing_is_saved(string unusable)
    {
        // A plain file stands where a folder is needed, either as the data folder itself or as its
        // parent. No folder can be created there, whatever rights the user has.
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "");
        UserData.Override(unusable == "a file" ? blocker : Path.Combine(blocker, "data"));
        Prefs.Reload();
        using var log = new LogCapture();
        Assert.Equal(4, Prefs.GetInt("level", 4));
        for (int i = 5; i <= 7; i++)
        {
            Prefs.SetInt("level", i);
            Prefs.Save();
        }
        Assert.Equal(7, Prefs.GetInt("level"));
        // DataFolder fails by its return value here and logs nothing of its own, or the count of
        // one message at the end would not hold.
        Assert.False(DataFolder.WriteBytes("new/list.xml", [1]));
        Assert.Null(DataFolder.ReadText("settings.json"));
        Assert.Equal("", File.ReadAllText(blocker));
        Assert.Single(log.Messages, m => m.Contains("nothing will be saved"));
        Assert.Single(log.Messages);
    }

    [Fact]
    public void Temporary_files_of_interrupted_saves_are_removed_at_start_when_their_process_is_gone()
    {
        // The command exits at once and leaves the id of a process that has ended.
        using var finished = System.Diagnostics.Process.Start("true")!;
        finished.WaitForExit();
        string Temp(string file, int pid) => Path.Combine(folder, $".{file}.{pid}.{Guid.NewGuid():N}.tmp");
        // Only this one meets both conditions for removal: it belongs to the prefs file and its
        // process has ended. Each of the next three breaks one of them.
        var dead = Temp(Prefs.FileName, finished.Id);
        var mine = Temp(Prefs.FileName, Environment.ProcessId);
        // Process 1 runs for as long as the system or container does.
        var living = Temp(Prefs.FileName, 1);
        var otherFile = Temp("settings.json", finished.Id);
        foreach (var path in new[] { dead, mine, living, otherFile }) File.WriteAllText(path, "{\"int\":{\"lev");
        Prefs.SetInt("level", 5);
        Prefs.Save();

        Prefs.Reload();

        // Read before the files are checked, so that loading has surely taken place by then.
        Assert.Equal(5, Prefs.GetInt("level"));
        Assert.False(File.Exists(dead));
        Assert.All(new[] { mine, living, otherFile }, path => Assert.True(File.Exists(path)));
    }

    /// <summary>
    /// Any type other than "int" and "float" is stored as a string, which is how the rows with
    /// "text" get there.
    /// </summary>
    static void Store(string type, string key)
    {
        switch (type)
        {
            case "int": Prefs.SetInt(key, 7); break;
            case "float": Prefs.SetFloat(key, 0.5f); break;
            default: Prefs.SetString(key, "seven"); break;
        }
    }

    /// <summary>The key's value under each type, the defaults standing out from what is stored.</summary>
    static (int, float, string) Read(string key) => (Prefs.GetInt(key, -1), Prefs.GetFloat(key, -1f), Prefs.GetString(key, "none"));

    /// <summary>
    /// Covers each ordered pair of two different types. For "int" then "float" the int must be back
    /// at its default -1, the float reads 0.5 and the string gives "none".
    /// </summary>
    [Theory]
    [InlineData("int", "float", -1, 0.5f, "none")]
    [InlineData("int", "text", -1, -1f, "seven")]
    [InlineData("float", "int", 7, -1f, "none")]
    [InlineData("float", "text", -1, -1f, "seven")]
    [InlineData("text", "int", 7, -1f, "none")]
    [InlineData("text", "float", -1, 0.5f, "none")]
    public void A_key_stored_again_as_another_type_keeps_only_the_new_value_also_after_a_restart(string first, string then, int asInt, float asFloat, string asText)
    {
        Store(first, "key");
        // Puts the first value into the file, so that it would return after Reload if the second
        // save left it there.
        Prefs.Save();
        Store(then, "key");
        Assert.Equal((asInt, asFloat, asText), Read("key"));
        Prefs.Save();
        Prefs.Reload();
        Assert.Equal((asInt, asFloat, asText), Read("key"));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("text")]
    public void A_key_is_known_under_whichever_type_it_holds_until_it_is_deleted(string type)
    {
        Assert.False(Prefs.HasKey("key"));
        Store(type, "key");
        Store("int", "other");
        Assert.True(Prefs.HasKey("key"));
        Prefs.DeleteKey("key");
        Assert.False(Prefs.HasKey("key"));
        Assert.True(Prefs.HasKey("other"));
    }

    /// <summary>
    /// Each row starts from count 3 and volume 0.25 and lists what must be read after the change;
    /// -1 is the default passed when reading and so means that the key is gone.
    /// </summary>
    public static TheoryData<string, Action, int, float> ChangesAfterASave => new()
    {
        { "int changed", () => Prefs.SetInt("count", 4), 4, 0.25f },
        { "float changed", () => Prefs.SetFloat("volume", 0.75f), 3, 0.75f },
        { "key deleted", () => Prefs.DeleteKey("count"), -1, 0.25f },
        { "all deleted", Prefs.DeleteAll, -1, -1f },
    };

    [Theory]
    [MemberData(nameof(ChangesAfterASave))]
    public void A_single_change_after_a_save_is_saved_too_so_a_restart_does_not_bring_the_old_value_back(string change, Action make, int count, float volume)
    {
        Prefs.SetInt("count", 3);
        Prefs.SetFloat("volume", 0.25f);
        Prefs.Save();
        // With the values fresh from the file nothing is waiting to be saved, so the one change
        // must by itself make the next Save write.
        Prefs.Reload();
        make();
        Prefs.Save();
        Prefs.Reload();
        Assert.True((count, volume) == (Prefs.GetInt("count", -1), Prefs.GetFloat("volume", -1f)), change);
    }
}
