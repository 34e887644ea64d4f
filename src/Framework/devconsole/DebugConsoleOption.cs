namespace Mirravel.Services.DevConsole;

/// <summary>One entry of the debug console's panel, shown under its category.</summary>
public abstract class DebugConsoleOption(string title, string category, int sortPriority)
{
    public string Title { get; } = title;
    public string Category { get; } = category;
    public int SortPriority { get; } = sortPriority;

    /// <summary>What the entry's button reads.</summary>
    public abstract string Label { get; }

    public abstract void Press();
}
