namespace Sudsy.Engine;

/// <summary>
/// Files under the persistent data folder (<see cref="Application.PersistentDataPath"/>), by paths
/// relative to it. Paths are joined with the platform's path API, and a path that is absolute, climbs with
/// "..", or otherwise leads outside the folder is refused and logged, since names often come from
/// downloaded lists. No operation throws: failures are logged and answered with false, none or empty
/// (without a line of their own when the data folder itself cannot be used).
/// </summary>
public static class DataFolder
{
    static readonly StringComparison PathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    /// <summary>The data folder's full path.</summary>
    public static string Root => Path.TrimEndingDirectorySeparator(Path.GetFullPath(UserData.Folder));

    /// <summary>The full path of the parts joined under the data folder; none (logged) when it would lead outside.</summary>
    public static string? Resolve(params ReadOnlySpan<string> parts)
    {
        // An unusable data folder was reported once; its files are then quietly missing.
        if (!UserData.IsUsable) return null;
        var root = Root;
        var joined = root;
        foreach (var part in parts)
        {
            if (!IsPlainRelative(part)) return Refuse(part);
            joined = Path.Join(joined, part);
        }
        string full;
        try { full = Path.GetFullPath(joined); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return Refuse(joined); }
        full = Path.TrimEndingDirectorySeparator(full);
        bool inside = full.Equals(root, PathComparison) || full.StartsWith(root + Path.DirectorySeparatorChar, PathComparison);
        return inside ? full : Refuse(joined);
    }

    static bool IsPlainRelative(string? part)
    {
        if (part is null || part.Contains('\0') || Path.IsPathRooted(part) || part.StartsWith('/') || part.StartsWith('\\')) return false;
        foreach (var segment in part.Split('/', '\\'))
            if (segment == "..") return false;
        return true;
    }

    static string? Refuse(string? path)
    {
        var shown = path is null ? "(none)" : path.Length > 200 ? path[..200] + "…" : path;
        EngineLog.Warning($"Refused a path outside the data folder: {shown}");
        return null;
    }

    /// <summary>A folder below the data folder itself (the data folder is never moved or replaced).</summary>
    static string? ResolveSubfolder(string relative)
    {
        var full = Resolve(relative);
        if (full is null || !full.Equals(Root, PathComparison)) return full;
        EngineLog.Warning("Refused to move or replace the data folder itself.");
        return null;
    }

    public static bool CreateFolder(string relative)
        => Resolve(relative) is { } full && Try($"create the folder {relative}", () => Directory.CreateDirectory(full));

    public static bool FileExists(string relative) => Resolve(relative) is { } full && File.Exists(full);

    public static bool FolderExists(string relative) => Resolve(relative) is { } full && Directory.Exists(full);

    /// <summary>Writes the file atomically (its folder is created): a crash leaves the old content or the new.</summary>
    public static bool WriteBytes(string relative, ReadOnlySpan<byte> bytes)
    {
        var full = Resolve(relative);
        if (full is null) return false;
        try
        {
            AtomicFile.WriteAllBytes(full, bytes);
            return true;
        }
        catch (Exception e) when (IsFileError(e)) { return Failed($"write {relative}", e); }
    }

    /// <summary>The file's bytes; none when it is missing (silently) or unreadable (logged).</summary>
    public static byte[]? ReadBytes(string relative) => Read(relative, File.ReadAllBytes);

    /// <summary>The file's text as UTF-8 (a byte-order mark is skipped); none when it is missing or unreadable.</summary>
    public static string? ReadText(string relative) => Read(relative, static p => File.ReadAllText(p, System.Text.Encoding.UTF8));

    static T? Read<T>(string relative, Func<string, T> read) where T : class
    {
        var full = Resolve(relative);
        if (full is null || !File.Exists(full)) return null;
        try { return read(full); }
        catch (Exception e) when (IsFileError(e)) { Failed($"read {relative}", e); return null; }
    }

    /// <summary>The names of the files directly in the folder, in ordinal order; empty when it is missing.</summary>
    public static IReadOnlyList<string> ListFiles(string folder)
    {
        var full = Resolve(folder);
        if (full is null || !Directory.Exists(full)) return [];
        try
        {
            var names = new List<string>();
            foreach (var path in Directory.EnumerateFiles(full)) names.Add(Path.GetFileName(path));
            names.Sort(StringComparer.Ordinal);
            return names;
        }
        catch (Exception e) when (IsFileError(e)) { Failed($"list {folder}", e); return []; }
    }

    /// <summary>Deletes the file; true when it is gone (also when it never existed).</summary>
    public static bool DeleteFile(string relative)
        => Resolve(relative) is { } full && Try($"delete {relative}", () => File.Delete(full));

    /// <summary>Deletes every file directly in the folder (subfolders stay); true when all are gone.</summary>
    public static bool DeleteAllFiles(string folder)
    {
        bool all = true;
        foreach (var name in ListFiles(folder)) all &= DeleteFile(Path.Join(folder, name));
        return all;
    }

    /// <summary>Copies a file, replacing the target atomically.</summary>
    public static bool Copy(string from, string to)
    {
        var source = Resolve(from);
        if (source is null || Resolve(to) is null) return false;
        if (!File.Exists(source)) { EngineLog.Warning($"Cannot copy {from}: no such file."); return false; }
        var bytes = ReadBytes(from);
        return bytes is not null && WriteBytes(to, bytes);
    }

    /// <summary>
    /// Moves a folder to a new place, replacing what is there. The old target is set aside first and put
    /// back if the move fails, so a failure never loses both.
    /// </summary>
    public static bool MoveFolder(string from, string to)
    {
        var source = ResolveSubfolder(from);
        var target = ResolveSubfolder(to);
        if (source is null || target is null) return false;
        if (!Directory.Exists(source)) { EngineLog.Warning($"Cannot move {from}: no such folder."); return false; }
        if (source.Equals(target, PathComparison)) return true;
        var aside = AsidePath(target);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (Directory.Exists(target)) Directory.Move(target, aside);
            try { Directory.Move(source, target); }
            catch when (Directory.Exists(aside)) { Directory.Move(aside, target); throw; }
            if (Directory.Exists(aside)) Directory.Delete(aside, recursive: true);
            return true;
        }
        catch (Exception e) when (IsFileError(e)) { return Failed($"move {from} to {to}", e); }
    }

    /// <summary>Exchanges two folders (either may be missing: the other then just moves).</summary>
    public static bool SwapFolders(string first, string second)
    {
        var a = ResolveSubfolder(first);
        var b = ResolveSubfolder(second);
        if (a is null || b is null) return false;
        if (a.Equals(b, PathComparison)) return true;
        var aside = AsidePath(a);
        bool firstAside = false, secondMoved = false;
        try
        {
            if (Directory.Exists(a)) { Directory.Move(a, aside); firstAside = true; }
            if (Directory.Exists(b)) { Directory.Move(b, a); secondMoved = true; }
            if (firstAside) Directory.Move(aside, b);
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            // Put both back where they were, so a failed swap changes nothing.
            Try($"restore {second}", () => { if (secondMoved) Directory.Move(a, b); });
            Try($"restore {first}", () => { if (firstAside && Directory.Exists(aside)) Directory.Move(aside, a); });
            return Failed($"swap {first} and {second}", e);
        }
    }

    static string AsidePath(string folder)
        => Path.Join(Path.GetDirectoryName(folder), $".{Path.GetFileName(folder)}.{Guid.NewGuid():N}.aside");

    static bool Try(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e) when (IsFileError(e)) { return Failed(what, e); }
    }

    static bool Failed(string what, Exception e)
    {
        EngineLog.Warning($"Could not {what} in the data folder: {e.Message}");
        return false;
    }

    static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
