using Sudsy.Engine;

namespace Mirravel.Services.Utils;

/// <summary>Transform searches and resets.</summary>
public static partial class Misc
{
    /// <summary>Local position and Euler angles zero, local scale one.</summary>
    public static void TransformIdentity(Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalEulerAngles = Vector3.Zero;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>The direct children in sibling order; null for a missing transform.</summary>
    public static Transform[]? GetChildTransforms(Transform? transform)
    {
        if (transform == null) return null;
        var children = new Transform[transform.ChildCount];
        for (int i = 0; i < children.Length; i++) children[i] = transform.GetChild(i);
        return children;
    }

    public static Transform[]? GetChildTransforms(GameObject? obj) => obj == null ? null : GetChildTransforms(obj.Transform);

    /// <summary>Breadth first, so a direct child wins over a deeper namesake; the parent itself can match.</summary>
    public static Transform? FindDeepChild(Transform parent, string name)
    {
        var queue = new Queue<Transform>();
        queue.Enqueue(parent);
        while (queue.Count > 0)
        {
            var t = queue.Dequeue();
            if (t.GameObject.Name == name) return t;
            for (int i = 0; i < t.ChildCount; i++) queue.Enqueue(t.GetChild(i));
        }
        return null;
    }

    /// <summary>The first of the transform and its descendants, in listing order, with that name.</summary>
    public static Transform? FindByName(Transform? transform, string? name, bool includeInactive)
    {
        if (string.IsNullOrEmpty(name) || transform == null) return null;
        foreach (var t in transform.GetComponentsInChildren<Transform>(includeInactive))
            if (t.GameObject.Name == name) return t;
        return null;
    }

    /// <summary>The names from the root down to the transform, joined by "/".</summary>
    public static string GetPath(Transform transform)
    {
        var names = new List<string>();
        for (var t = transform; t is not null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>Sets the local scale so that the world scale becomes the given one.</summary>
    public static void SetGlobalScale(Transform transform, Vector3 scale)
    {
        transform.LocalScale = Vector3.One;
        transform.LocalScale = scale / transform.LossyScale;
    }

    /// <summary>Frees the art no object of the running scene draws (pictures, atlas pages, rasters held in memory), then collects the garbage.</summary>
    public static void FreeUpMemory()
    {
        Runtime.Current?.Backend.ReleaseUnusedArt();
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }
}
