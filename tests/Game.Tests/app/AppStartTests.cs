/*
 * Starts the built game as a separate process and judges it by its exit code, its error stream and
 * the files it leaves behind. Each test prepares a situation inside a temporary folder, such as an
 * unusable data folder, missing assets or a damaged cache, and passes it on through environment
 * variables. RunGame does the launch, collects the error text and ends a run that takes too long.
 * The folder is deleted after each test, so data, cache and home paths are kept below it.
 */
using System.Diagnostics;
using Sudsy.Content;

namespace Sudsy.Game.Tests.App;

/// <summary>The real executable, started headless as a player's machine would start it.</summary>
public sealed class AppStartTests : IDisposable
{
    static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);
    readonly string folder = Directory.CreateTempSubdirectory("sudsy-start-").FullName;
    /// <summary>
    /// Not readonly, because the read-only install test points it at its own copy. The initializer
    /// also fails a test at once when the game has not been built.
    /// </summary>
    string gameAssembly = GameAssembly();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("a file")]
    [InlineData("below a file")]
    public void The_game_starts_with_an_unusable_data_folder_and_says_once_that_nothing_will_be_saved(string unusable)
    {
        var file = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(file, "");
        // A path below a regular file cannot be created as a folder, while the other case hands
        // over the file itself.
        var dataDir = unusable == "a file" ? file : Path.Combine(file, "sudsy");

        var (exitCode, errors) = RunGame(dataDir, "--headless", "--scene", MenuParts.MenuScene, "--frames", "120");

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{errors}");
        Assert.Single(errors.Split('\n'), line => line.Contains("nothing will be saved"));
        Assert.DoesNotContain("[Exception]", errors);
        // Looked for on the error stream, since a log file cannot be written in this data folder.
        Assert.Contains("Stopped after 120 frames", errors);
        // The file standing in the way must not be overwritten.
        Assert.Equal("", File.ReadAllText(file));
    }

    [Theory]
    [InlineData("missing", "which does not exist")]
    [InlineData("empty", "which lacks art and Resources")]
    [InlineData("without texts", "which lacks Resources")]
    public void Without_usable_assets_the_start_ends_with_one_clear_line_and_an_error_code(string assets, string says)
    {
        var assetsDir = Path.Combine(folder, "assets");
        // The cases build on each other: "missing" creates nothing, "empty" creates the folder,
        // and "without texts" adds art, so that only Resources is lacking.
        if (assets != "missing") Directory.CreateDirectory(assetsDir);
        if (assets == "without texts") Directory.CreateDirectory(Path.Combine(assetsDir, "art"));
        var dataDir = Path.Combine(folder, "data");

        var (exitCode, errors) = RunGame(dataDir, [("SUDSY_ASSETS", assetsDir)], "--headless", "--frames", "10");

        Assert.NotEqual(0, exitCode);
        // The text ends with a line break, so empty pieces are dropped before counting to one.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(assetsDir, line);
        Assert.Contains(says, line);
        // The log must hold the same message; only the console's level prefix is taken off before
        // comparing.
        Assert.Contains(line.Replace("[Error] ", ""), File.ReadAllText(Path.Combine(dataDir, "sudsy.log")));
    }

    [Theory]
    [InlineData("none yet")]
    [InlineData("a damaged one")]
    [InlineData("a cache folder that is a file")]
    public void The_start_keeps_its_compile_list_in_the_cache_folder_and_runs_whatever_it_finds_there(string found)
    {
        var cacheHome = Path.Combine(folder, "cache");
        var list = Path.Combine(cacheHome, "sudsy", "jit", "start.jitprofile");
        if (found == "a damaged one")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(list)!);
            // Nine arbitrary bytes are no usable list. The length check at the end then shows that
            // the start replaced them.
            File.WriteAllBytes(list, [1, 2, 3, 4, 5, 6, 7, 8, 9]);
        }
        if (found == "a cache folder that is a file")
        {
            Directory.CreateDirectory(cacheHome);
            // A file named like the cache folder keeps the jit folder from being created below it.
            File.WriteAllText(Path.Combine(cacheHome, "sudsy"), "");
        }

        var dataDir = Path.Combine(folder, "data");

        var (exitCode, errors) = RunGame(dataDir, [("XDG_CACHE_HOME", cacheHome)], "--headless", "--frames", "30");

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{errors}");
        var log = File.ReadAllText(Path.Combine(dataDir, "sudsy.log"));
        Assert.DoesNotContain("[Exception]", log);
        Assert.Contains("Stopped after 30 frames", log);
        // With a file in the way no list can be written, so that case asks only for a normal run.
        if (found != "a cache folder that is a file") Assert.True(new FileInfo(list).Length > 100, "the start wrote no compile list for the next one");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":65123")]
    public void Without_a_display_the_window_start_ends_with_one_clear_line_and_an_error_code(string? display)
    {
        var dataDir = Path.Combine(folder, "data");

        // Without --headless the game has to open a window. A null display removes the variable,
        // while :65123 names a display on which no server is expected to listen.
        var (exitCode, errors) = RunGame(dataDir, [("DISPLAY", display)], "--frames", "10");

        Assert.Equal(1, exitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(display is null ? "DISPLAY is not set" : $"the display {display} cannot be reached", line);
        Assert.Contains(line.Replace("[Error] ", ""), File.ReadAllText(Path.Combine(dataDir, "sudsy.log")));
    }

    /// <summary>
    /// The first argument only labels the case in the test's name. Relative base folders must be
    /// ignored in favour of those in the home folder.
    /// </summary>
    [Theory]
    [InlineData("a home folder not made yet", null)]
    [InlineData("relative base folders", "relative/base")]
    public void The_data_and_cache_folders_lie_in_the_home_folder_never_where_the_game_was_started_from(string _, string? xdgValue)
    {
        // Only the path is made up here; the game has to create the folder itself.
        var home = Path.Combine(folder, "home");

        // The folder given first is taken out again by the null SUDSY_DATA_DIR, because the listed
        // variables are applied after it.
        var (exitCode, errors) = RunGame(Path.Combine(folder, "unused"),
            [("SUDSY_DATA_DIR", null), ("HOME", home), ("XDG_DATA_HOME", xdgValue), ("XDG_CACHE_HOME", xdgValue)], "--headless", "--frames", "30");

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{errors}");
        // A relative path would be resolved against the working folder, so anything found there
        // shows that one was used.
        Assert.Empty(Directory.EnumerateFileSystemEntries(StartedFrom));
        Assert.Contains("Stopped after 30 frames", File.ReadAllText(Path.Combine(home, ".local", "share", "sudsy", "sudsy.log")));
        Assert.True(File.Exists(Path.Combine(home, ".cache", "sudsy", "jit", "start.jitprofile")), "no compile list in the home's cache folder");
    }

    [Fact]
    public void A_first_start_from_a_read_only_install_takes_its_compile_lists_into_files_it_can_write_over()
    {
        // Spaces and a non-ASCII letter in the path check that it survives being passed to the
        // process and used by it.
        var install = Path.Combine(folder, "Spiele für Kinder", "Sudsy");
        Directory.CreateDirectory(install);
        foreach (var file in Directory.EnumerateFiles(Path.GetDirectoryName(gameAssembly)!)) File.Copy(file, Path.Combine(install, Path.GetFileName(file)));
        foreach (var list in (string[])["start.jitprofile", "later.jitprofile"])
        {
            var shipped = Path.Combine(install, list);
            File.WriteAllBytes(shipped, [1, 2, 3, 4, 5, 6, 7, 8, 9]);
            // On Unix a file copy takes over the source's permissions, so a plain copy into the
            // cache would be read-only too and could not be updated by later starts.
            File.SetUnixFileMode(shipped, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }
        gameAssembly = Path.Combine(install, "Sudsy.dll");
        var cacheHome = Path.Combine(folder, "cache");

        // Only the files directly in the build folder were copied, so the assets are named
        // explicitly.
        var (exitCode, errors) = RunGame(Path.Combine(folder, "data"), [("XDG_CACHE_HOME", cacheHome), ("SUDSY_ASSETS", AssetPaths.Root)], "--headless", "--frames", "30");

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{errors}");
        foreach (var list in (string[])["start.jitprofile", "later.jitprofile"])
            Assert.True(File.GetUnixFileMode(Path.Combine(cacheHome, "sudsy", "jit", list)).HasFlag(UnixFileMode.UserWrite), $"the cache's {list} cannot be written over");
    }

    string StartedFrom => Path.Combine(folder, "started-here");

    (int ExitCode, string Errors) RunGame(string dataDir, params string[] args) => RunGame(dataDir, [], args);

    /// <summary>Runs the game from a working folder of its own; a variable given no value is left out of its environment.</summary>
    (int ExitCode, string Errors) RunGame(string dataDir, (string Name, string? Value)[] environment, params string[] args)
    {
        // Must exist before the process starts. Repeating the call does no harm, and the folder
        // stays empty unless the game writes into it.
        Directory.CreateDirectory(StartedFrom);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = StartedFrom };
        // ArgumentList passes each argument whole, so paths with spaces need no quoting.
        start.ArgumentList.Add(gameAssembly);
        foreach (var a in args) start.ArgumentList.Add(a);
        // Set before the loop below, so that a test can override or remove it.
        start.Environment["SUDSY_DATA_DIR"] = dataDir;
        start.Environment.Remove("SUDSY_SERVER_URL");
        foreach (var (name, value) in environment)
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        using var game = Process.Start(start)!;
        // Both streams are read while the game runs. If nobody emptied them, a full pipe would
        // block the game and the wait below would run into its limit.
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(RunLimit))
        {
            // Child processes are ended as well, as they could keep the streams or files in the
            // folder open.
            game.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not stop within {RunLimit}");
        }
        // The read completes when the stream closes, so Result may wait briefly for the last lines
        // after the exit.
        return (game.ExitCode, errors.Result);
    }

    /// <summary>The executable built beside this test assembly, in the same configuration.</summary>
    static string GameAssembly()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name, configuration = here.Parent!.Name;
        // From tests/Game.Tests/bin/Debug/net, for example, five steps up lead past the
        // configuration, bin, the project and tests to the repository.
        var repo = here.Parent.Parent!.Parent!.Parent!.Parent!.FullName;
        var path = Path.Combine(repo, "src", "App", "bin", configuration, framework, "Sudsy.dll");
        Assert.True(File.Exists(path), $"the game is not built at {path}");
        return path;
    }
}
