namespace Sudsy.Engine;

/// <summary>
/// Templates by resource name. Content registers a factory once per process; the first load of a name
/// builds the template object tree (template objects run no hooks) and keeps it as the original that
/// instantiation clones.
/// </summary>
public sealed class TemplateCatalog
{
    static readonly Dictionary<string, Func<GameObject>> factories = new(StringComparer.Ordinal);
    readonly Dictionary<string, GameObject> built = new(StringComparer.Ordinal);
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    int buildDepth;

    internal TemplateCatalog() { }

    /// <summary>Registers the factory of a template; it creates and returns the template's root object.</summary>
    public static void Register(string name, Func<GameObject> factory) => factories[name] = factory;

    public static bool IsRegistered(string name) => factories.ContainsKey(name);

    internal bool IsBuilding => buildDepth > 0;

    /// <summary>The template's original, built on first use; none (and one log line) when no factory has that name.</summary>
    public GameObject? Get(string name)
    {
        if (built.TryGetValue(name, out var go) && go) return go;
        if (!factories.TryGetValue(name, out var factory))
        {
            MissingAssets.Report("template", name);
            if (reported.Add(name)) EngineLog.Warning($"Template \"{name}\" is not registered.");
            return null;
        }
        buildDepth++;
        try
        {
            go = factory();
            go.Name = go.Name.Length == 0 ? name : go.Name;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"building template {name}");
            return null;
        }
        finally { buildDepth--; }
        built[name] = go;
        return go;
    }
}
