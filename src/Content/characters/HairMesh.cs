namespace Sudsy.Content;

/// <summary>
/// The hair's blend-shape mesh: a quad the size of the hair picture with the six looks in their fixed
/// order (Messy, Tidy, TidyMessy, Wet, WetMessy, TidyWet). Each look moves the corners a little the way
/// that look sits on the head: messy stands out, wet lies flat.
/// </summary>
public static class HairMesh
{
    static readonly (string name, float grow, float lift)[] Looks =
    [
        ("Messy", 0.06f, 0.04f), ("Tidy", 0f, 0f), ("TidyMessy", 0.03f, 0.02f),
        ("Wet", -0.03f, -0.06f), ("WetMessy", 0.015f, -0.01f), ("TidyWet", -0.015f, -0.03f),
    ];

    public static Mesh For(Vector2 size)
    {
        float hx = size.X * 0.5f, hy = size.Y * 0.5f;
        var mesh = new Mesh("Hair")
        {
            Vertices = [new(-hx, -hy, 0f), new(hx, -hy, 0f), new(hx, hy, 0f), new(-hx, hy, 0f)],
            Uv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        foreach (var (name, grow, lift) in Looks)
        {
            float dx = hx * grow, dy = hy * lift;
            mesh.AddBlendShape(name, [new(-dx, 0f, 0f), new(dx, 0f, 0f), new(dx, dy, 0f), new(-dx, dy, 0f)]);
        }
        return mesh;
    }
}
