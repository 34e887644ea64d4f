using System.Globalization;

namespace Mirravel.Services.DevConsole;

/// <summary>A console entry that shows a value; a true/false value flips when pressed.</summary>
public sealed class DebugConsoleValue<T>(string title, string category, int sortPriority, Func<T> getter, Action<T> setter, Attribute[] attributes)
    : DebugConsoleOption(title, category, sortPriority)
{
    string label = "";
    T shown = default!;
    bool hasShown;

    /// <summary>Hints for how to edit the value (ranges, steps), as the caller gave them.</summary>
    public IReadOnlyList<Attribute> Attributes { get; } = attributes;

    // The label is rebuilt only when the value changes, so an open panel does not allocate every frame; a
    // number in it reads the same in every culture.
    public override string Label
    {
        get
        {
            var value = getter();
            if (!hasShown || !EqualityComparer<T>.Default.Equals(value, shown))
            {
                shown = value;
                hasShown = true;
                label = string.Create(CultureInfo.InvariantCulture, $"{Title}: {value}");
            }
            return label;
        }
    }

    public override void Press()
    {
        if (getter() is bool flag && !flag is T flipped) setter(flipped);
    }
}
