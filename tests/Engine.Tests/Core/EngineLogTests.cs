/*
 * Exercises the static EngineLog on real files: one test points it at a device that refuses every
 * write, the other has two writers contend for one path. The constructor swaps Console.Error for a
 * StringWriter so that echoed lines can be counted. The open log file is shared static state, so
 * Dispose closes it before restoring the stream and deleting the folder.
 */
namespace Sudsy.Engine.Tests.Core;

public sealed class EngineLogTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("sudsy-log-").FullName;
    readonly TextWriter standardError = Console.Error;
    readonly StringWriter echoed = new();

    public EngineLogTests() => Console.SetError(echoed);

    public void Dispose()
    {
        EngineLog.CloseFile();
        Console.SetError(standardError);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_log_file_that_stops_taking_lines_is_said_once_on_standard_error_and_logging_goes_on()
    {
        // Every write to /dev/full fails as on a full disk.
        Assert.True(EngineLog.OpenFile("/dev/full"));
        for (int i = 0; i < 5; i++) EngineLog.Warning($"line {i}");

        var lines = echoed.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, l => l.Contains("/dev/full stopped taking lines") && l.Contains("No space left on device"));
        // Five echoed warnings and one notice make six; a notice for each failed write would make
        // ten.
        Assert.Equal(6, lines.Length);
        Assert.Null(EngineLog.FilePath);
    }

    [Fact]
    public void A_game_started_while_another_holds_the_log_writes_its_own_and_the_first_one_stays_whole()
    {
        var path = Path.Combine(folder, "sudsy.log");
        File.WriteAllText(path, "last run\n");
        Assert.True(EngineLog.OpenFile(path));
        EngineLog.Warning("a game alone");
        EngineLog.CloseFile();
        Assert.DoesNotContain("last run", File.ReadAllText(path));

        // The first game holds its log the way the game does, and keeps writing to it.
        using (var firstGame = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.None)))
        {
            // FileShare.None keeps the path from being opened again, yet OpenFile must still
            // answer true, by moving to sudsy.2.log beside it.
            Assert.True(EngineLog.OpenFile(path));
            EngineLog.Warning("second game");
            firstGame.WriteLine("first game goes on");
        }

        Assert.Equal(Path.Combine(folder, "sudsy.2.log"), EngineLog.FilePath);
        EngineLog.CloseFile();
        // The engine's line is recognised by one word, so whatever surrounds the message does not
        // matter, while the count and order of lines do.
        Assert.Equal(["a game alone", "first game goes on"], File.ReadAllLines(path).Select(l => l.Contains("alone") ? "a game alone" : l));
        Assert.Contains("second game", File.ReadAllText(Path.Combine(folder, "sudsy.2.log")));
    }
}
