namespace Sudsy.Engine;

/// <summary>The scene builders by name. Content registers them once per process; a load runs the builder.</summary>
public static class SceneCatalog
{
    static readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    static readonly List<string> order = new();

    public static void Register(string name, Action<Scene> build)
    {
        if (!builders.ContainsKey(name)) order.Add(name);
        builders[name] = build;
    }

    public static bool Contains(string name) => builders.ContainsKey(name);

    /// <summary>Scene names in registration order.</summary>
    public static IReadOnlyList<string> Names => order;

    internal static Action<Scene>? Get(string name) => builders.GetValueOrDefault(name);
}
