namespace Sudsy.Engine;

/// <summary>
/// Layer names and the 2D collision matrix: the mechanism only. Which numbers mean what is the game's to say
/// (it names its layers here at load); the matrix is project-wide, like the names: content sets it once.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int AllLayers = ~0;
    public const int Default = 0;

    static readonly string[] names = new string[Count];
    static readonly int[] collidesWith = new int[Count];

    static Layers()
    {
        Array.Fill(names, "");
        Array.Fill(collidesWith, AllLayers);
        names[Default] = "Default";
    }

    /// <summary>Names a layer, so name look-ups and masks find it.</summary>
    public static void SetName(int layer, string name)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), "Layers are 0 to 31.");
        names[layer] = name ?? "";
    }

    /// <summary>Raised when a pair of layers starts or stops colliding, so live contacts can be filtered again.</summary>
    internal static event Action? CollisionMatrixChanged;

    /// <summary>The number of the named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++)
            if (names[i].Length > 0 && names[i] == name) return i;
        return -1;
    }

    /// <summary>The layer's name, or "" for an unnamed or out-of-range number.</summary>
    public static string LayerToName(int layer) => (uint)layer < Count ? names[layer] : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static int MaskOf(int layer) => 1 << layer;

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;

    /// <summary>Makes colliders on the two layers pass through each other (or collide again).</summary>
    public static void IgnoreCollision(int a, int b, bool ignore = true)
    {
        if ((uint)a >= Count || (uint)b >= Count) throw new ArgumentOutOfRangeException(nameof(a), "Layers are 0 to 31.");
        if (GetIgnoreCollision(a, b) == ignore) return;
        if (ignore) { collidesWith[a] &= ~(1 << b); collidesWith[b] &= ~(1 << a); }
        else { collidesWith[a] |= 1 << b; collidesWith[b] |= 1 << a; }
        CollisionMatrixChanged?.Invoke();
    }

    public static bool GetIgnoreCollision(int a, int b) => !Collide(a, b);

    public static bool Collide(int a, int b) => (collidesWith[a & 31] & (1 << b)) != 0;
}
