/*
 * Keeps one scene's name, loaded flag and root list; SceneManager, GameObject and Transform add,
 * move and remove the roots through it.
 */
namespace Sudsy.Engine;

/// <summary>A loaded scene: a name and its root objects in sibling order.</summary>
public sealed class Scene
{
    internal readonly RootList roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;
    public int RootCount => roots.Count;

    public List<GameObject> GetRootObjects(List<GameObject>? into = null)
    {
        into ??= new List<GameObject>();
        into.Clear();
        // Copies the roots out, so a caller such as SceneManager.Unload can release them while it
        // walks the copy.
        foreach (var root in roots) if (!root.isReleased) into.Add(root);
        return into;
    }

    internal void AddRoot(GameObject go) => roots.Add(go);
    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal void MoveRoot(GameObject go, int index) => roots.Move(go, index);

    public override string ToString() => Name;
}
