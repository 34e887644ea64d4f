using Mirravel.Services.Functional;
using Sudsy.Engine;

namespace Exts;

public static class ComponentExts
{
    /// <summary>The object's component of type T, as an option.</summary>
    public static Option<T> TryGetComponentOpt<T>(this Component component) where T : class
    {
        var found = component.GetComponent<T>();
        return found is null ? default : Option<T>.Some(found);
    }
}
