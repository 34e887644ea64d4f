using System.Diagnostics;

namespace Sudsy.Bench;

/// <summary>A program of the benchmark kept out of the solution (the peer engine, the start floor), built or published by the mode that runs it into a temporary folder.</summary>
internal static class BenchProject
{
    /// <summary>Runs <c>dotnet VERB PROJECT -c Release -o FOLDER</c> (plus the extra arguments) and gives the built assembly's path; none, with the reason printed, when the checkout or the build is missing.</summary>
    public static string? Build(string project, string verb, string outputFolder, params string[] extra)
    {
        string? path = null;
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir is not null && path is null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, project))) path = Path.Combine(dir.FullName, project);
        if (path is null)
        {
            Console.WriteLine($"{project} not found above the working folder or {AppContext.BaseDirectory}; it is left out");
            return null;
        }
        using var build = Process.Start(new ProcessStartInfo("dotnet", [verb, path, "-c", "Release", "-o", outputFolder, "-v", "quiet", "-nologo", .. extra])
            { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var errors = build.StandardError.ReadToEndAsync();
        var output = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode == 0) return Path.Combine(outputFolder, Path.GetFileNameWithoutExtension(path) + ".dll");
        Console.WriteLine($"{project} did not build; it is left out:\n{output}{errors.Result}");
        return null;
    }
}
