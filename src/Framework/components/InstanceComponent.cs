using System.Reflection;

namespace Mirravel.Services.Utils;

/// <summary>
/// Base of every framework manager: the manager of class T is reachable through <see cref="Instance"/>
/// from its creation hook to its destruction hook. The newest manager wins; an older one that is
/// destroyed later leaves the newer one in place. A subclass that overrides the hooks calls the base first.
/// </summary>
public abstract class InstanceComponent<T> : AdvancedComponent where T : InstanceComponent<T>
{
    public static T? Instance;

    protected override void OnCreated() => Instance = (T)this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>The fields of this base whose declared type is T: the one static <see cref="Instance"/>.</summary>
    public static FieldInfo[] GetClassFields() => Misc.GetClassFields<T>(typeof(InstanceComponent<T>));

    public static FieldInfo? GetClassField()
    {
        var fields = GetClassFields();
        return fields.Length > 0 ? fields[0] : null;
    }
}
