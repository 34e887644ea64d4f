namespace Sudsy.Engine;

/// <summary>
/// An object on the stage: a name, an active flag, a layer, a tag, a transform and a list of components.
/// Objects created while a template is being built are template objects: they never run hooks and only
/// serve as originals for <see cref="EngineObject.Instantiate{T}(T, Transform?)"/>.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    internal bool activeSelf = true;
    internal bool activeInHierarchy;
    internal bool isTemplate;
    internal Scene? scene;
    /// <summary>The slot in its scene's root list while it is a root; -1 otherwise.</summary>
    internal int rootSlot = -1;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        var runtime = Runtime.Require();
        Transform = new Transform(this);
        components.Add(Transform);
        isTemplate = runtime.Templates.IsBuilding;
        if (!isTemplate)
        {
            scene = runtime.Scenes.CreationScene;
            scene.AddRoot(this);
        }
        activeInHierarchy = !isTemplate;
        runtime.Registry.Register(Transform);
    }

    public GameObject(string name, Transform? parent) : this(name)
    {
        if (parent is not null) Transform.SetParent(parent, false);
    }

    public override string Name { get; set; } = "";
    public Transform Transform { get; }
    public int Layer { get; set; }
    public string Tag { get; set; } = "Untagged";
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy && !isReleased;
    public bool IsTemplate => isTemplate;
    public Scene? Scene => scene;
    public int ComponentCount => components.Count;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        Runtime.Require().Activation.Refresh(this);
    }

    /// <summary>
    /// Hands a parked clone of the template out again as <c>Instantiate(template, position, rotation, parent)</c>
    /// makes a new one: placed the same way at the template's size, active, and counted as made now, so it
    /// draws over and is hit before what was made earlier at the same depth and order.
    /// </summary>
    public void HandOutAgain(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        Transform.SetParent(parent, false);
        Transform.LocalScale = template.Transform.LocalScale;
        Transform.Position = position;
        Transform.Rotation = rotation;
        SetActive(true);
        RenewCreationOrder();
    }

    void RenewCreationOrder()
    {
        var registry = Runtime.Require().Registry;
        for (int i = 0; i < components.Count; i++) registry.Renew(components[i]);
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RenewCreationOrder();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Runtime.Require().Activation.Attach(this, c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        Runtime.Require().Activation.Attach(this, c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].isReleased) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].isReleased) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends the components of the type on this object to <paramref name="into"/> (cleared first).</summary>
    public List<T> GetComponents<T>(List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        into.Clear();
        CollectOwn(into);
        return into;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Components of the type on this object and its descendants, depth first in sibling order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        into.Clear();
        CollectInChildren(into, includeInactive);
        return into;
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public List<T> GetComponentsInParent<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        into.Clear();
        for (var t = Transform; t is not null; t = t.Parent)
            if (includeInactive || t.GameObject.ActiveInHierarchy) t.GameObject.CollectOwn(into);
        return into;
    }

    void CollectOwn<T>(List<T> into) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].isReleased) into.Add(t);
    }

    void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        CollectOwn(into);
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>Finds an active object by name among the roots of the loaded scenes and their descendants; a path "a/b" walks children.</summary>
    public static GameObject? Find(string name) => Runtime.Require().Scenes.FindObject(name);

    /// <summary>All active objects with the tag in the loaded scenes.</summary>
    public static List<GameObject> FindGameObjectsWithTag(string tag) => Runtime.Require().Scenes.FindWithTag(tag);

    public static GameObject? FindWithTag(string tag)
    {
        var all = FindGameObjectsWithTag(tag);
        return all.Count > 0 ? all[0] : null;
    }
}
