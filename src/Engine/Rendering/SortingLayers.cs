namespace Sudsy.Engine;

/// <summary>Named sorting layers, drawn in the order they are listed (back to front); "Default" always exists.</summary>
public static class SortingLayers
{
    static readonly List<string> names = ["Background", "Default", "Foreground", "UI"];

    public static IReadOnlyList<string> Names => names;

    /// <summary>Replaces the table (content sets the project's layers once).</summary>
    public static void Define(params string[] backToFront)
    {
        names.Clear();
        names.AddRange(backToFront);
        if (!names.Contains("Default")) names.Insert(0, "Default");
    }

    /// <summary>Draw rank of a layer name; unknown names rank as "Default".</summary>
    public static int Rank(string name)
    {
        int i = names.IndexOf(name);
        return i >= 0 ? i : names.IndexOf("Default");
    }
}
