namespace Sudsy.Engine;

/// <summary>
/// The project's layer names and the 2D collision matrix. The game uses the numbers 8, 9, 10-16, 26 and 27
/// directly, so they carry no name here. The matrix is project-wide, like the names: content sets it once.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int AllLayers = ~0;
    public const int Default = 0;
    public const int Touch = 17;
    public const int ToyInWater = 18;
    public const int Objects3D = 19;

    static readonly string[] names = new string[Count];
    static readonly int[] collidesWith = new int[Count];

    static Layers()
    {
        Array.Fill(names, "");
        Array.Fill(collidesWith, AllLayers);
        names[Default] = "Default";
        names[Touch] = "Touch";
        names[ToyInWater] = "ToyInWater";
        names[Objects3D] = "3D Objects";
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
