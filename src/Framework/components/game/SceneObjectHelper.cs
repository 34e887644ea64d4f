/*
 * Stateless shortcuts for working on scene objects. Child lookup, paths, the identity reset and
 * the scoped search go to Misc, and destruction goes to EngineObject; the scale product, vector
 * helpers and transform copy are worked out here. The position setters change the Transform they
 * are given, while the vector helpers return a new value.
 */
using Mirravel.Services.Utils;
using Sudsy.Engine;

/// <summary>The game module's scene-object helpers: children, paths, scales and transform resets.</summary>
public static class SceneObjectHelper
{
    public static Transform[]? GetChildTransforms(GameObject? obj) => Misc.GetChildTransforms(obj);

    public static Transform[]? GetChildTransforms(Transform? transform) => Misc.GetChildTransforms(transform);

    public static string GetSceneObjectPath(Transform transform) => Misc.GetPath(transform);

    /// <summary>The products of the local x and y scales up to the root; z is always 1.</summary>
    public static Vector3 GetLossyScale(Transform? transform)
    {
        // Local scales (2, 3) under a parent of (0.5, 2) give (1, 6, 1); a null transform gives
        // (1, 1, 1).
        var scale = Vector3.One;
        for (var t = transform; t is not null; t = t.Parent)
        {
            scale.X *= t.LocalScale.X;
            scale.Y *= t.LocalScale.Y;
        }
        return scale;
    }

    public static Vector3 AbsVector(Vector3 a) => Vector3.Abs(a);

    public static Vector3 DivVector(Vector3 a, Vector3 b) => a / b;

    public static Vector3 MulVector(Vector3 a, Vector3 b) => a * b;

    /// <summary>
    /// Reads the whole vector and assigns back a copy, so y and z keep their values.
    /// </summary>
    public static void SetLocalPositionX(Transform transform, float x) => transform.LocalPosition = transform.LocalPosition with { X = x };

    public static void SetLocalPositionZet(Transform transform, float z) => transform.LocalPosition = transform.LocalPosition with { Z = z };

    public static Vector3 SetZ(Vector3 p, float z) => p with { Z = z };

    public static void Destroy(GameObject obj) => EngineObject.Destroy(obj);

    public static void Destroy(Component component) => EngineObject.Destroy(component);

    public static void Identity(Transform transform) => Misc.TransformIdentity(transform);

    /// <summary>Gives newO oldO's parent, then its local position, Euler angles and scale.</summary>
    public static void ParentizeCopy(Transform newO, Transform oldO)
    {
        // The parent is set first because the local values below are relative to it.
        newO.SetParent(oldO.Parent, false);
        newO.LocalPosition = oldO.LocalPosition;
        newO.LocalEulerAngles = oldO.LocalEulerAngles;
        newO.LocalScale = oldO.LocalScale;
    }

    /// <summary>
    /// Inactive objects are searched too; an S on the given transform itself excludes nothing.
    /// </summary>
    public static List<T> FindComponentsWithTreeException<T, S>(Transform transform) where T : Component where S : class
        => Misc.FindComponentsWithTreeException<T, S>(transform, true);
}
