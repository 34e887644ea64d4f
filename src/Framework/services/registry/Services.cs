using mirravel.loader;
using Mirravel.Services.Utils;
using Mirravel.Services.Utils.Logging;
using Quillo.Services.Sound;
using Sudsy.Engine;

/// <summary>
/// The framework's start-up object: when created it builds every service from its template, in a fixed
/// order, under the GUI parent (services with panels) or the system parent, and records it by type. Each
/// service's creation hook runs inside its instantiation, so a service may use the ones created before it.
/// From then on each service is reached through its own class's <c>Instance</c>. A template that is missing
/// (or lacks its service) is reported by name and an empty service of that class stands in, so no caller
/// meets a missing service far from the cause.
/// </summary>
public sealed class Services : InstanceComponent<Services>
{
    public const string OverrideSuffix = "_Override";

    public Transform? m_GuiParent;
    public Transform? m_SystemParent;
    readonly Dictionary<Type, Component> m_Objects = new();

    /// <summary>The registered service of each type (tests and tools look at it).</summary>
    public IReadOnlyDictionary<Type, Component> Objects => m_Objects;

    protected override void OnCreated()
    {
        base.OnCreated();
        Create<GuiElementsManager>("GuiElementsManager", m_SystemParent);
        Create<LanguageManager>("LanguageManager", m_SystemParent);
        Create<KidLock>("KidLock", m_GuiParent);
        Create<GrownUps>("GrownUps", m_GuiParent, overridable: true);
        Create<GrownUpsIcon>("GrownUpsIcon", m_GuiParent, overridable: true);
        Create<BackWindow>("BackPanel", m_GuiParent);
        Create<BackManager>("BackManager", m_SystemParent);
        Create<Loader>("Loader", m_GuiParent);
        Create<SplashScreen>("SplashScreen", m_SystemParent);
        Create<StateManager>("State", m_SystemParent);
        Create<Fader>("Fader", m_SystemParent);
        Create<SoundManager>("SoundManager", m_SystemParent);
        Create<ResetDialog>("ResetDialog", m_GuiParent);
    }

    void Create<T>(string template, Transform? parent, bool overridable = false) where T : Component, new()
    {
        var service = overridable ? GetObjectOrOverride<T>(template, parent) : GetObject<T>(template, parent);
        if (service == null)
        {
            Log.Error($"Services object null (template \"{template}\" is missing or has no {typeof(T).Name}); an empty {typeof(T).Name} stands in.");
            service = new GameObject(template, parent ?? Transform).AddComponent<T>();
        }
        AddObject(service);
    }

    /// <summary>Instantiates the template under the parent (this object when none) and returns its T; none when the template is missing or lacks one.</summary>
    public T? GetObject<T>(string template, Transform? parent) where T : Component
    {
        var original = Resources.Load<GameObject>(template);
        if (original == null) return null;
        return EngineObject.Instantiate(original, parent ?? Transform).GetComponent<T>();
    }

    /// <summary>The template with "_Override" appended when that yields a T, else the plain template.</summary>
    public T? GetObjectOrOverride<T>(string template, Transform? parent) where T : Component
    {
        // An override is optional: look for one without asking for a template that may not exist.
        var overridden = TemplateCatalog.IsRegistered(template + OverrideSuffix) ? GetObject<T>(template + OverrideSuffix, parent) : null;
        return overridden != null ? overridden : GetObject<T>(template, parent);
    }

    public void AddObject(Component? component)
    {
        if (component == null)
        {
            Log.Error("Services object null " + component);
            return;
        }
        var type = component.GetType();
        if (m_Objects.ContainsKey(type)) Log.Error("Services object duplicate " + component);
        m_Objects[type] = component;
    }

    /// <summary>Forgets the entry of the component's type and destroys the component (or, with the flag, its object) at once.</summary>
    public void DestroyObject(Component component, bool andObject)
    {
        if (!m_Objects.Remove(component.GetType()))
        {
            Log.Error("Services object not found " + component);
            return;
        }
        EngineObject.DestroyImmediate(andObject ? component.GameObject : component);
    }
}
