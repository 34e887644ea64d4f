using System.Text;
using Mirravel.Services.Utils.Logging;

namespace Mirravel.Services.Utils;

/// <summary>
/// Answers in which folder under the resources root a file of a given name lies, from an index stored as
/// the JSON text resource <see cref="m_SavePath"/>/<see cref="m_FileName"/>. A build step of a subclass
/// scans the folder (<see cref="BuildList"/>) and writes the index (<see cref="Save"/>). Names are exact:
/// another letter case is another name, and of two files with one name the one scanned last wins.
/// </summary>
public abstract class ResourcesListingManagerBase<T> : InstanceComponent<T> where T : ResourcesListingManagerBase<T>
{
    public string m_SavePath;
    public string m_FileName;
    protected readonly Dictionary<string, string> m_Files = new(StringComparer.Ordinal);

    /// <param name="savePath">The index's folder under the resources root.</param>
    /// <param name="fileName">The index's file name with its extension.</param>
    protected ResourcesListingManagerBase(string savePath, string fileName)
    {
        m_SavePath = savePath;
        m_FileName = fileName;
    }

    public IReadOnlyDictionary<string, string> Files => m_Files;

    protected override void OnCreated()
    {
        base.OnCreated();
        Load();
    }

    /// <summary>Reads the index; a missing or unreadable one leaves the listing empty, with a warning.</summary>
    public void Load()
    {
        m_Files.Clear();
        string resource = m_SavePath + "/" + System.IO.Path.GetFileNameWithoutExtension(m_FileName);
        var text = Resources.Load<TextAsset>(resource);
        if (text is null)
        {
            Log.Warning($"The resources index {resource} is missing; the listing is empty.");
            return;
        }
        if (!Json.TryFromJson<ResourcesListingManagerSaveData>(text.Text, out var data))
        {
            Log.Warning($"The resources index {resource} does not read; the listing is empty.");
            return;
        }
        foreach (var entry in data.Values ?? [])
            if (entry?.Name is { } name) m_Files[name] = entry.Path ?? "";
    }

    /// <summary>The folder of the file name, or the empty text when the index does not hold it.</summary>
    public string GetPath(string key) => m_Files.TryGetValue(key, out var folder) ? folder : "";

    /// <summary>The build step of a subclass: scan, then save.</summary>
    public virtual void BuildListing() { }

    /// <summary>Indexes every file under the folder that matches the pattern, except the index file itself.</summary>
    public void BuildList(string path, string pattern)
    {
        var files = new List<string>();
        FillSetReqursive(path, pattern, files);
        m_Files.Clear();
        string root = Normalize(path).TrimEnd(System.IO.Path.DirectorySeparatorChar);
        foreach (var file in files)
        {
            string rest = file.Length > root.Length ? file[(root.Length + 1)..] : "";
            int cut = rest.LastIndexOf(System.IO.Path.DirectorySeparatorChar);
            string folder = cut < 0 ? "" : rest[..cut];
            string name = cut < 0 ? rest : rest[(cut + 1)..];
            if (name != m_FileName) m_Files[name] = folder;
        }
    }

    /// <summary>Writes the index under the project's resources folder, replacing the old one.</summary>
    public void Save()
    {
        var data = new ResourcesListingManagerSaveData { Values = new ResourcesListingManagerSaveEntity[m_Files.Count] };
        int i = 0;
        foreach (var (name, folder) in m_Files) data.Values[i++] = new ResourcesListingManagerSaveEntity { Name = name, Path = folder };
        var file = System.IO.Path.Combine(AssetPaths.Resources, m_SavePath, m_FileName);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        // The writer escapes every character outside ASCII, so the ASCII bytes lose nothing.
        AtomicFile.WriteAllBytes(file, Encoding.ASCII.GetBytes(Json.ToJson(data)));
    }

    /// <summary>The matching files of the folder, then of each subfolder depth first, as the file system lists them.</summary>
    protected void FillSetReqursive(string sDir, string pattern, List<string> into)
    {
        foreach (var file in Directory.GetFiles(sDir, pattern)) into.Add(Normalize(file));
        foreach (var dir in Directory.GetDirectories(sDir)) FillSetReqursive(Normalize(dir), pattern, into);
    }

    static string Normalize(string path) => path.Replace('\\', System.IO.Path.DirectorySeparatorChar).Replace('/', System.IO.Path.DirectorySeparatorChar);
}
