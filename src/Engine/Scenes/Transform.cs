/*
 * Places objects in a tree and converts between local and world values. Local position, rotation
 * and scale are the source: the world setters convert through the parent and end in the local
 * setters, which call MarkDirty to bump Version and invalidate the cached matrices down the
 * subtree. The next read of LocalToWorldMatrix rebuilds what it needs, ancestors first. SetParent
 * keeps the parent link, the child lists, the scene and its root list in step, then has the
 * object's activation refreshed.
 */
namespace Sudsy.Engine;

/// <summary>
/// Placement of an object: local position, rotation and scale relative to its parent, and its children
/// in sibling order. World values are derived through a cached matrix that is rebuilt only when this
/// transform or one of its ancestors changed.
/// </summary>
public sealed class Transform : Component
{
    internal readonly List<Transform> children = new(2);
    Transform? parent;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// While this is set, the descendants are dirty too: reading a child's matrix cleans its
    /// ancestors first, and MarkDirty spreads downwards.
    /// </summary>
    bool worldDirty = true;

    internal Transform(GameObject owner) { gameObject = owner; }

    /// <summary>Only an object creates its transform.</summary>
    public Transform() => throw new InvalidOperationException("A transform comes with its object.");

    /// <summary>Bumped on every change of this transform or an ancestor; lets callers skip unchanged work.</summary>
    public int Version { get; private set; }

    /// <summary>How many 3D colliders in a world sit on this transform.</summary>
    internal int collidersWatching;

    /// <summary>Bumped whenever a transform that carries a 3D collider changes, so the 3D world knows its grid is out of date.</summary>
    internal static int ColliderMoves { get; private set; }

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Unit length keeps the matrix built from this a pure rotation, with no scale mixed in.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Quat.ToEuler(localRotation);
        set => LocalRotation = Quat.Euler(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                // Vectors multiply from the left, so scale applies first, then rotation, then
                // translation, and the parent last. A child at local (1, 0, 0) under an unrotated
                // parent at (10, 0, 0) with scale 2 lands at (12, 0, 0).
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                localToWorld = parent is null ? local : local * parent.LocalToWorldMatrix;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    /// <summary>
    /// A matrix with no inverse, as a zero scale gives, yields identity, so InverseTransformPoint
    /// then returns the world point unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // Quaternion products apply the right operand first, the reverse of the matrix order
        // above. Nothing is cached here: each read walks up to the root.
        get => parent is null ? localRotation : Quaternion.Normalize(parent.Rotation * localRotation);
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Quat.ToEuler(Rotation);
        set => Rotation = Quat.Euler(value);
    }

    /// <summary>The world scale, ignoring any skew that rotated parents with uneven scale introduce.</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    /// <summary>
    /// A local delta is turned by the rotation but not stretched by scale: (0, 0, 1) moves one
    /// world unit even at scale 2.
    /// </summary>
    public void Translate(Vector3 delta, bool inWorldSpace = false)
        => Position += inWorldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler angles in degrees about the local axes (or the world axes).</summary>
    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        var q = Quat.Euler(eulerDegrees);
        if (inWorldSpace) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    /// <summary>Rotates about a world axis through a world point, moving the position with it.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        // The axis must not be zero, as normalizing it would give NaN.
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);
        // The offset from the point is turned and added back: about the origin and the Y axis, 90
        // degrees takes (1, 0, 0) to (0, 0, -1).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldTarget)
    {
        var dir = worldTarget - Position;
        // A target within a millionth of a unit gives no usable direction, so the rotation stays
        // as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Quat.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Re-parents this transform, keeping its world placement or its local values.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // The same parent again changes nothing, not even the sibling order.
        if (ReferenceEquals(newParent, parent)) return;
        // Walks up from the new parent and throws before anything has changed; this also catches
        // an object set as its own parent.
        for (var p = newParent; p is not null; p = p.parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"{Name} cannot become its own descendant.");

        // Read before the link changes, because these getters go through the current parent.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;

        var runtime = Runtime.Require();
        // Must run while gameObject.scene is still the old scene, since DetachRoot removes the
        // root from that one.
        if (parent is null) runtime.Scenes.DetachRoot(gameObject);
        else parent.children.Remove(this);

        parent = newParent;
        if (parent is null) runtime.Scenes.AttachRoot(gameObject, gameObject.scene);
        else
        {
            parent.children.Add(this);
            gameObject.scene = parent.gameObject.scene;
        }
        // Every object carries its own scene field, so the whole subtree has to follow.
        AdoptScene(this, gameObject.scene);

        if (worldPositionStays)
        {
            MarkDirty();
            // The setters now convert through the new parent, giving local values that reproduce
            // the old world placement.
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // Divides per axis: world scale 2 under a parent of scale 4 becomes 0.5. It writes the
            // field directly and relies on the MarkDirty below.
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        MarkDirty();
        // The new ancestors may differ in active state, so this runs last, once links, scene and
        // placement are settled.
        runtime.Activation.Refresh(gameObject);
    }

    /// <summary>
    /// A parent scale of about zero cannot be divided out, so the world scale is kept as the local
    /// one.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    static void AdoptScene(Transform t, Scene? scene)
    {
        t.gameObject.scene = scene;
        for (int i = 0; i < t.children.Count; i++) AdoptScene(t.children[i], scene);
    }

    /// <summary>
    /// A root without a scene, such as a template's, reports 0.
    /// </summary>
    public int GetSiblingIndex()
        => parent is not null ? parent.children.IndexOf(this) : gameObject.scene?.roots.IndexOf(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent is null) { gameObject.scene?.MoveRoot(gameObject, index); return; }
        parent.children.Remove(this);
        // The count is read after the removal, so the largest index means last: of three children,
        // int.MaxValue becomes 2.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a direct child by name, or walks a path "a/b/c" of children.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // Each part is matched among direct children only, inactive ones included, and the first
        // of equal names wins without backtracking.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            for (int i = 0; i < t.children.Count; i++)
                if (t.children[i].gameObject.Name == part) { next = t.children[i]; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Finds a descendant by name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.gameObject.Name == name) return c;
            // A child's whole subtree is searched before its next sibling, so a deep match under
            // the first child beats a direct second child of that name.
            var deeper = c.FindDeep(name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t.parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public void DetachChildren()
    {
        // Runs backwards because SetParent takes each child out of this list; children a, b, c
        // therefore join the scene's roots as c, b, a.
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null, true);
    }

    void MarkDirty()
    {
        Version++;
        if (collidersWatching > 0) ColliderMoves++;
        // A dirty leaf has nothing left to invalidate. A dirty transform with children still goes
        // on, because their Version and collider counts must rise on every change.
        if (worldDirty && children.Count == 0) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    internal void CopyLocalFrom(Transform source)
    {
        // Writes the fields directly so that the subtree is marked once, not three times.
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirty();
    }
}
