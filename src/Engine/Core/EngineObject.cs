namespace Sudsy.Engine;

/// <summary>
/// Base of everything that lives on the stage: game objects and their components.
/// A destroyed object compares equal to <c>null</c> and converts to <c>false</c>, so a stale reference
/// is a presence test that fails, never an exception. Destruction is deferred to the end of the frame.
/// </summary>
public abstract class EngineObject
{
    internal bool isReleased;
    internal bool destroyRequested;
    internal bool releasing;

    public abstract string Name { get; set; }

    /// <summary>False once the object has been released at the end of the frame that destroyed it.</summary>
    public bool IsAlive => !isReleased;

    public static implicit operator bool(EngineObject? o) => o is not null && !o.isReleased;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aAbsent = a is null || a.isReleased;
        bool bAbsent = b is null || b.isReleased;
        if (aAbsent || bAbsent) return aAbsent && bAbsent;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && isReleased;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys a game object (with its children) or a component at the end of this frame, or after a delay in game seconds.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (obj is null || obj.isReleased) return;
        Runtime.Require().Destroyer.Request(obj, delaySeconds);
    }

    /// <summary>Releases the object now, running its destroy hooks inside this call.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.isReleased) return;
        Runtime.Require().Destroyer.ReleaseNow(obj);
    }

    /// <summary>Clones a template or a live object (or the object of a component) into the active scene.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject
        => Cloner.Instantiate(original, parent, null, null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject
        => Cloner.Instantiate(original, parent, position, rotation);

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void KeepAlive(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (go is null) return;
        Runtime.Require().Scenes.MarkKeepAlive(go.Transform.Root.GameObject);
    }

    /// <summary>The first live, active component of the type in any loaded scene, in creation order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        => Runtime.Require().Registry.FindFirst<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        Runtime.Require().Registry.FindAll(result, includeInactive);
        return result;
    }
}
