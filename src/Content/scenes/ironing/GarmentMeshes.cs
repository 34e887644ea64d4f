namespace Sudsy.Content;

/// <summary>
/// The meshes of a garment, made from its cut: the wrinkled and the flat shape of the whole garment (one grid,
/// vertex for vertex alike, the wrinkled one pushed into creases), and once it is ironed its body and fold parts,
/// each a grid over its own rectangle of the box so the texture runs on seamlessly across them.
/// </summary>
internal static class GarmentMeshes
{
    /// <summary>Cells across each side of the ironed grid: fine enough that the creases look soft.</summary>
    const int IronCells = 30;
    /// <summary>Cells across each side for the parts: every fold line (in twentieths) falls on a grid line.</summary>
    const int PartCells = 20;
    const int Creases = 7;
    /// <summary>World units a crease rises toward the camera, and its half width.</summary>
    const float CreaseHeight = 0.32f;
    const float CreaseWidth = 0.28f;
    /// <summary>How far cloth bunches up sideways into a crease, and how much the whole cloth ripples.</summary>
    const float CreasePull = 0.14f;
    const float Ripple = 0.07f;

    public static Mesh Flat(GarmentCut cut) => Grid(cut.Name + " Flat", cut.Shape, 0f, 0f, 1f, 1f, IronCells, IronCells, Vector2.Zero, null);

    public static Mesh Wrinkled(GarmentCut cut) => Grid(cut.Name + " Wrinkled", cut.Shape, 0f, 0f, 1f, 1f, IronCells, IronCells, Vector2.Zero, WrinkleField(cut));

    /// <summary>The part of the box no fold covers.</summary>
    public static Mesh Body(GarmentCut cut)
    {
        var mesh = Grid(cut.Name + " Body", cut.Shape, 0f, 0f, 1f, 1f, PartCells, PartCells, Vector2.Zero, null);
        var kept = new List<int>();
        var tris = mesh.Triangles;
        var uv = mesh.Uv;
        for (int i = 0; i < tris.Length; i += 3)
        {
            var centre = (uv[tris[i]] + uv[tris[i + 1]] + uv[tris[i + 2]]) / 3f;
            if (Array.Exists(cut.Folds, f => centre.X > f.X0 && centre.X < f.X1 && centre.Y > f.Y0 && centre.Y < f.Y1)) continue;
            kept.Add(tris[i]); kept.Add(tris[i + 1]); kept.Add(tris[i + 2]);
        }
        mesh.Triangles = kept.ToArray();
        return mesh;
    }

    /// <summary>A piece of the box (fractions) for a fold part, its vertices relative to the given point (garment units).</summary>
    public static Mesh Part(GarmentCut cut, string name, float u0, float v0, float u1, float v1, Vector2 origin)
    {
        int nx = Math.Max(1, (int)MathF.Round((u1 - u0) * PartCells));
        int ny = Math.Max(1, (int)MathF.Round((v1 - v0) * PartCells));
        return Grid(cut.Name + " " + name, cut.Shape, u0, v0, u1, v1, nx, ny, origin, null);
    }

    /// <summary>The point of a fold line at a fraction of the box's height, in the garment's local units.</summary>
    public static Vector2 OnLine(GarmentCut cut, GarmentFold fold, float v) => Local(cut.Shape, fold.Edge == FoldEdge.Left ? fold.X0 : fold.X1, v);

    /// <summary>The middle of a fold's line, in the garment's local units.</summary>
    public static Vector2 Pivot(GarmentCut cut, GarmentFold fold)
    {
        var (u, v) = fold.Edge switch
        {
            FoldEdge.Left => (fold.X0, (fold.Y0 + fold.Y1) / 2f),
            FoldEdge.Right => (fold.X1, (fold.Y0 + fold.Y1) / 2f),
            _ => ((fold.X0 + fold.X1) / 2f, fold.Y1),
        };
        return Local(cut.Shape, u, v);
    }

    static Vector2 Local(GarmentShape shape, float u, float v) => new((u - 0.5f) * shape.Width, (v - 0.5f) * shape.Height);

    /// <summary>A grid over a rectangle of the box (fractions), counter-clockwise on screen, optionally pushed by a field.</summary>
    static Mesh Grid(string name, GarmentShape shape, float u0, float v0, float u1, float v1, int nx, int ny, Vector2 origin, Func<Vector2, Vector3>? push)
    {
        var vertices = new Vector3[(nx + 1) * (ny + 1)];
        var uv = new Vector2[vertices.Length];
        for (int j = 0; j <= ny; j++)
            for (int i = 0; i <= nx; i++)
            {
                float u = u0 + (u1 - u0) * i / nx, v = v0 + (v1 - v0) * j / ny;
                var p = Local(shape, u, v);
                var offset = push?.Invoke(p) ?? Vector3.Zero;
                int k = j * (nx + 1) + i;
                vertices[k] = new Vector3(p - origin, 0f) + offset;
                uv[k] = new Vector2(u, v);
            }
        var triangles = new int[nx * ny * 6];
        int t = 0;
        for (int j = 0; j < ny; j++)
            for (int i = 0; i < nx; i++)
            {
                int a = j * (nx + 1) + i, b = a + 1, c = a + nx + 1, d = c + 1;
                triangles[t++] = a; triangles[t++] = b; triangles[t++] = d;
                triangles[t++] = a; triangles[t++] = d; triangles[t++] = c;
            }
        return new Mesh(name) { Vertices = vertices, Uv = uv, Triangles = triangles };
    }

    /// <summary>
    /// Creases: ridges along random lines toward the camera, with the cloth beside them pulled in, and a soft
    /// ripple over the whole garment, so its outline and its pattern both look rumpled.
    /// </summary>
    static Func<Vector2, Vector3> WrinkleField(GarmentCut cut)
    {
        var random = new Random(cut.WrinkleSeed);
        var lines = new (Vector2 point, Vector2 normal, float height)[Creases];
        for (int i = 0; i < Creases; i++)
        {
            var point = new Vector2((float)(random.NextDouble() - 0.5) * cut.Shape.Width * 0.8f, (float)(random.NextDouble() - 0.5) * cut.Shape.Height * 0.8f);
            float angle = (float)(random.NextDouble() * Math.PI);
            lines[i] = (point, new Vector2(MathF.Cos(angle), MathF.Sin(angle)), CreaseHeight * (0.6f + 0.4f * (float)random.NextDouble()));
        }
        float phase = (float)random.NextDouble() * 6.28f;
        return p =>
        {
            var offset = new Vector3(Ripple * MathF.Sin(p.Y * 1.9f + phase), Ripple * MathF.Sin(p.X * 2.3f + phase * 0.7f), 0f);
            foreach (var (point, normal, height) in lines)
            {
                float d = Vector2.Dot(p - point, normal) / CreaseWidth;
                float bump = MathF.Exp(-d * d);
                offset.Z -= height * bump;
                var pull = -normal * (CreasePull * d * bump);
                offset.X += pull.X;
                offset.Y += pull.Y;
            }
            return offset;
        };
    }
}
