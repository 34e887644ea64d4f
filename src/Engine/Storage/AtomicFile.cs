namespace Sudsy.Engine;

/// <summary>Writes a file so that a crash leaves either the old or the new content: temporary file, flush, rename.</summary>
public static class AtomicFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, $".{Path.GetFileName(path)}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Deletes the temporary files that writers of <paramref name="path"/> left behind when they were killed
    /// mid-write: only those whose writing process is gone, so a save under way elsewhere is never touched.
    /// </summary>
    /// <returns>How many were removed.</returns>
    public static int RemoveStaleTemporaries(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var prefix = $".{Path.GetFileName(path)}.";
        int removed = 0;
        try
        {
            if (!Directory.Exists(dir)) return 0;
            foreach (var temp in Directory.EnumerateFiles(dir, prefix + "*.tmp"))
            {
                if (!IsStale(Path.GetFileName(temp), prefix)) continue;
                File.Delete(temp);
                removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Left-over temporary files beside {Path.GetFileName(path)} could not be removed: {e.Message}");
        }
        return removed;
    }

    /// <summary>A name of the form ".{file}.{process id}.{anything}.tmp" whose process no longer runs.</summary>
    static bool IsStale(string name, string prefix)
    {
        var rest = name.AsSpan(prefix.Length);
        int dot = rest.IndexOf('.');
        if (dot <= 0 || !int.TryParse(rest[..dot], System.Globalization.NumberStyles.None, null, out int pid)) return false;
        if (pid == Environment.ProcessId) return false;
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return process.HasExited;
        }
        catch (ArgumentException) { return true; } // no process has that id
        catch (InvalidOperationException) { return true; }
    }
}
