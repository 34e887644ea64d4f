using System.Text;
using Mirravel.Services.Functional;

namespace Mirravel.Services.Collections;

public static class Extensions
{
    /// <summary>The first item the predicate accepts; the walk stops there.</summary>
    public static Option<A> FirstOpt<A>(this IEnumerable<A> items, Func<A, bool> predicate)
    {
        foreach (var item in items)
            if (predicate(item)) return Option<A>.Some(item);
        return default;
    }

    /// <summary>start, the items joined by the separator, then end; a null start or end adds nothing.</summary>
    public static string MkStr<A>(this IEnumerable<A> items, string separator, string? start = null, string? end = null)
    {
        var text = new StringBuilder(start);
        bool first = true;
        foreach (var item in items)
        {
            if (!first) text.Append(separator);
            text.Append(item);
            first = false;
        }
        return text.Append(end).ToString();
    }
}
