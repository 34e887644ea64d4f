using Mirravel.Services.Utils;

namespace Quillo.Services.Sound;

/// <summary>
/// A registry of named entries: every field of the manager's class declared as an array of E is read once,
/// at creation, and a later entry of a name replaces an earlier one. A name resolves to its entry's own
/// object, else to the entry's file, else (no entry) to a file of that name.
/// </summary>
public abstract class CategoryManagerBase<T, E> : InstanceComponent<T>
    where T : CategoryManagerBase<T, E>
    where E : CategoryManagerEntity
{
    readonly Dictionary<string, E> m_Dictionary = new(StringComparer.Ordinal);

    protected override void OnCreated()
    {
        base.OnCreated();
        BuildDictionary();
    }

    /// <summary>Absent arrays and empty slots are skipped: they are authoring slips, not reasons to fail.</summary>
    public void BuildDictionary()
        => Misc.RunClassFields<E[]>(this, entries =>
        {
            if (entries is null) return;
            foreach (var entry in entries)
                if (entry?.GetName() is { } name) m_Dictionary[name] = entry;
        });

    public static string FormatEnumName(Enum value) => value.GetType().FullName + "_" + value;

    public object? GetObject(string? name)
    {
        name ??= "";
        if (!m_Dictionary.TryGetValue(name, out var entry)) return LoadObject(name);
        return entry.GetObject() ?? LoadObject(entry.GetFileName());
    }

    public abstract object? LoadObject(string? fileName);
}
