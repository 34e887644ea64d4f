using System.Diagnostics;
using System.Globalization;

namespace Sudsy.Bench;

/// <summary>
/// The peer engine's program (bench/Sudsy.Bench.Peer), built in Release into a temporary folder when the
/// render benchmark starts and run once per load, in a window of its own beside the benchmark's.
/// </summary>
internal sealed class PeerProgram(string assembly)
{
    const string Project = "bench/Sudsy.Bench.Peer/Sudsy.Bench.Peer.csproj";

    /// <summary>Builds the peer; none (with the reason printed) when the checkout or the build is missing.</summary>
    public static PeerProgram? Build(string outputFolder)
        => BenchProject.Build(Project, "build", outputFolder) is { } assembly ? new PeerProgram(assembly) : null;

    /// <summary>Opens the peer's window on one load; it waits for <see cref="Run.Time"/>.</summary>
    public Run Start(int count, float size, int windowX)
    {
        var info = new ProcessStartInfo("dotnet", [assembly, count.ToString(CultureInfo.InvariantCulture), size.ToString(CultureInfo.InvariantCulture), windowX.ToString(CultureInfo.InvariantCulture)])
            { RedirectStandardInput = true, RedirectStandardOutput = true };
        var run = new Run(Process.Start(info)!);
        run.Expect("ready");
        return run;
    }

    public sealed class Run(Process process) : IDisposable
    {
        public int ProcessId => process.Id;

        /// <summary>Milliseconds per frame of a run of this many frames.</summary>
        public double Time(int frames)
        {
            process.StandardInput.WriteLine(frames.ToString(CultureInfo.InvariantCulture));
            process.StandardInput.Flush();
            return double.Parse(Expect(null), CultureInfo.InvariantCulture);
        }

        internal string Expect(string? line)
        {
            var read = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("render: the peer stopped");
            if (line is not null && read != line) throw new InvalidOperationException($"render: the peer said \"{read}\"");
            return read;
        }

        public void Dispose()
        {
            process.StandardInput.Close();
            if (!process.WaitForExit(10_000)) process.Kill();
            process.Dispose();
        }
    }
}
