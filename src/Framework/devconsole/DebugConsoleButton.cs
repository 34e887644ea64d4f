namespace Mirravel.Services.DevConsole;

/// <summary>A console entry that runs an action when pressed.</summary>
public sealed class DebugConsoleButton(string title, string category, int sortPriority, Action action)
    : DebugConsoleOption(title, category, sortPriority)
{
    public override string Label => Title;

    public override void Press() => action();
}
