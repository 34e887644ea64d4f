namespace Sudsy.Engine;

/// <summary>
/// Loads scenes by name. A load replaces the whole scene: at the start of the next frame the current
/// scene's objects are destroyed (their destroy hooks run), then the new scene's builder creates its
/// objects, whose creation hooks run once the whole build is done. Keep-alive objects live in a scene
/// of their own that is never unloaded.
/// </summary>
public sealed class SceneManager
{
    public const string KeepAliveSceneName = "KeepAlive";
    readonly Runtime runtime;
    readonly Scene keepAlive = new(KeepAliveSceneName);
    readonly List<SceneLoadOperation> loads = new();
    readonly List<GameObject> scratch = new();
    Scene active;
    string? requested;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        active = new Scene("Untitled");
    }

    public Scene ActiveScene => active;
    public string ActiveSceneName => active.Name;

    /// <summary>The scene new objects go into; the one being built during a load.</summary>
    internal Scene CreationScene { get; private set; } = null!;

    internal void Init() => CreationScene = active;

    /// <summary>The loaded scenes: the active one, and the keep-alive scene when it holds anything.</summary>
    public List<Scene> LoadedScenes()
    {
        var list = new List<Scene> { active };
        if (keepAlive.roots.Count > 0) list.Add(keepAlive);
        return list;
    }

    /// <summary>Whether the scene is one of <see cref="LoadedScenes"/>, without making the list (per-frame checks).</summary>
    public bool IsLoaded(Scene scene) => scene == active || (scene == keepAlive && keepAlive.roots.Count > 0);

    /// <summary>Scenes loading in the background, in the order asked.</summary>
    public IReadOnlyList<SceneLoadOperation> PendingLoads => loads;

    /// <summary>
    /// Asked before a background load replaces the scene; false keeps it waiting at 0.9 (the desktop backend
    /// makes the scene's art ahead meanwhile). None lets every load in.
    /// </summary>
    public Func<string, bool>? ReadyToActivate { get; set; }

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public void LoadScene(string name)
    {
        if (!SceneCatalog.Contains(name)) { EngineLog.Error($"No scene named \"{name}\" is registered."); return; }
        requested = name;
    }

    /// <summary>Loads in the background; with activation held, the scene waits at 0.9 until released.
    /// Asking again for a scene that is still loading gives the same operation, so a double tap builds it once.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        for (int i = 0; i < loads.Count; i++) if (loads[i].SceneName == name) return loads[i];
        var op = new SceneLoadOperation(name);
        if (!SceneCatalog.Contains(name))
        {
            EngineLog.Error($"No scene named \"{name}\" is registered.");
            op.IsDone = true;
            return op;
        }
        loads.Add(op);
        return op;
    }

    /// <summary>Frame step 2: advances background loads and applies a requested load.</summary>
    internal void ApplyChanges()
    {
        for (int i = 0; i < loads.Count; i++)
        {
            var op = loads[i];
            if (op.Progress < 0.9f) { op.Progress = MathF.Min(0.9f, op.Progress + 0.3f); continue; }
            if (!op.AllowActivation || ReadyToActivate?.Invoke(op.SceneName) == false) continue;
            loads.RemoveAt(i);
            Load(op.SceneName);
            op.Progress = 1f;
            op.IsDone = true;
            op.RaiseCompleted();
            return;
        }
        if (requested is null) return;
        var name = requested;
        requested = null;
        Load(name);
    }

    /// <summary>Builds a scene now, replacing the current one (tests and start-up).</summary>
    public void LoadNow(string name)
    {
        requested = null;
        Load(name);
    }

    void Load(string name)
    {
        var build = SceneCatalog.Get(name);
        if (build is null) { EngineLog.Error($"No scene named \"{name}\" is registered."); return; }
        var old = active;
        Unload(old);
        active = new Scene(name);
        CreationScene = active;
        // Told once the new scene takes new objects, so what a listener makes is not lost with the old one.
        runtime.RaiseSceneUnloaded(old);
        runtime.Activation.Hold();
        try { build(active); }
        catch (Exception e) { EngineLog.Exception(e, $"building scene {name}"); }
        finally { runtime.Activation.Release(); }
        runtime.RaiseSceneLoaded(active);
    }

    const int MaxUnloadPasses = 8;

    void Unload(Scene scene)
    {
        // Destroy hooks may create objects; they land in this scene and go with it (a few passes at most).
        for (int pass = 0; pass < MaxUnloadPasses && scene.roots.Count > 0; pass++)
        {
            scene.GetRootObjects(scratch);
            for (int i = 0; i < scratch.Count; i++) runtime.Destroyer.ReleaseNow(scratch[i]);
        }
        if (scene.roots.Count > 0) EngineLog.Warning($"Scene {scene.Name}: destroy hooks kept creating objects; {scene.roots.Count} left behind.");
        scene.roots.Clear();
        scene.IsLoaded = false;
    }

    /// <summary>Destroys every object, keep-alive ones too, as the runtime ends.</summary>
    internal void UnloadAll()
    {
        Unload(active);
        Unload(keepAlive);
    }

    internal void MarkKeepAlive(GameObject root)
    {
        if (root.scene == keepAlive || root.isTemplate) return;
        root.scene?.RemoveRoot(root);
        SetScene(root.Transform, keepAlive);
        keepAlive.AddRoot(root);
    }

    static void SetScene(Transform t, Scene s)
    {
        t.GameObject.scene = s;
        for (int i = 0; i < t.children.Count; i++) SetScene(t.children[i], s);
    }

    internal void DetachRoot(GameObject go) => go.scene?.RemoveRoot(go);

    internal void AttachRoot(GameObject go, Scene? scene)
    {
        if (go.isTemplate) return;
        (scene ?? active).AddRoot(go);
        go.scene ??= active;
    }

    internal GameObject? FindObject(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        if (slash > 0)
        {
            var root = FindObject(nameOrPath[..slash]);
            return root?.Transform.Find(nameOrPath[(slash + 1)..])?.GameObject;
        }
        return FindIn(active, nameOrPath) ?? FindIn(keepAlive, nameOrPath);
    }

    static GameObject? FindIn(Scene scene, string name)
    {
        foreach (var root in scene.roots)
        {
            var found = FindActive(root.Transform, name);
            if (found is not null) return found;
        }
        return null;
    }

    static GameObject? FindActive(Transform t, string name)
    {
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (t.GameObject.Name == name) return t.GameObject;
        for (int i = 0; i < t.children.Count; i++)
        {
            var found = FindActive(t.children[i], name);
            if (found is not null) return found;
        }
        return null;
    }

    internal List<GameObject> FindWithTag(string tag)
    {
        var result = new List<GameObject>();
        foreach (var scene in new[] { active, keepAlive })
            foreach (var root in scene.roots) CollectTag(root.Transform, tag, result);
        return result;
    }

    static void CollectTag(Transform t, string tag, List<GameObject> into)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        if (t.GameObject.Tag == tag) into.Add(t.GameObject);
        for (int i = 0; i < t.children.Count; i++) CollectTag(t.children[i], tag, into);
    }
}
