namespace Mirravel.Services.Utils;

/// <summary>
/// Fills the polygon of its input points (in their order) and rings it with a fringe of
/// <see cref="m_Width"/> that fades to transparent, so the shape gets a soft edge. Vertices come in three
/// rings of n: the points twice (the fill over the first, the fringe's inner edge over the second) and
/// the points moved out along their corner bisectors. <see cref="m_CCW"/> must match the points' turning
/// sense for the fringe to lie outside. Colours are plain or a two-colour gradient between two markers;
/// texture coordinates are projected from the points or all set to a sprite's centre.
/// </summary>
public class ColorPolygonEx : GraphicMeshObjectBase
{
    const float DirectionEpsilon = 1e-5f;
    /// <summary>
    /// A corner's fringe reaches out by the width over the sine of half the corner's angle; at a spike
    /// that sine tends to 0, so the reach is capped at this many widths (the miter limit of vector art).
    /// </summary>
    const float MaxFringeReach = 4f;

    public Color m_Color = Color.Clear;
    public bool m_CCW;
    public float m_Width;
    public bool m_GemerateUvs;
    public Vector2 m_UvOffset;
    public Vector2 m_UvScale = Vector2.One;
    public ColorPolygonGenUvType m_UvType;
    public bool m_UseGradient;
    public Color m_ColorTo = Color.Clear;
    public Transform? m_From;
    public Transform? m_To;
    public bool m_UseSpriteImitation;
    public Sprite? m_Sprite;

    readonly HashDifs m_ColorDifs = new();
    Vector3 m_FromVector;
    Vector3 m_ToVector;

    public void SetColors(Color color, Color colorTo)
    {
        m_Color = color;
        m_ColorTo = colorTo;
        Refresh();
    }

    public override void FullRebuild()
    {
        CalcGradientEnds();
        base.FullRebuild();
    }

    public override void Refresh()
    {
        for (int i = 0; i < m_AutoRebuilding.Length; i++)
        {
            switch (m_AutoRebuilding[i])
            {
                case AutoRebuildType.ColorUpdate:
                    BuildData(false, false, false, m_ColorDifs.Push(m_Color, m_ColorTo), false, false);
                    break;
                case AutoRebuildType.InputVertexPositionsUpdate:
                    BuildData(false, PrepareInputChangedPositions(false), false, false, false, false);
                    break;
            }
        }
    }

    /// <summary>The point's colour: with the gradient, the mix at its projection onto the line between the markers (x and y only).</summary>
    public virtual Color32 GetColor(Vector3 p)
    {
        if (!m_UseGradient || m_From == null || m_To == null) return m_Color;
        var along = new Vector2(m_ToVector.X - m_FromVector.X, m_ToVector.Y - m_FromVector.Y);
        float lengthSqr = along.LengthSquared();
        // Markers in one place give no direction to mix along: the start colour holds.
        float s = lengthSqr > 0f ? Mathf.Clamp01(Vector2.Dot(along, new Vector2(p.X - m_FromVector.X, p.Y - m_FromVector.Y)) / lengthSqr) : 0f;
        return m_Color * (1f - s) + m_ColorTo * s;
    }

    /// <summary>The count flag is not consulted: the array sizes decide what must be made anew.</summary>
    public override void BuildData(bool count, bool vertices, bool uvs, bool colors, bool triangles, bool material)
    {
        var mesh = m_Mesh;
        if (mesh is null) return;
        var c = m_Container;
        int n = m_Input.Length, size = 3 * n;
        if (c.Vectors.Length != size)
        {
            c.Vectors = new Vector3[size];
            vertices = true;
        }
        if (vertices) BuildVertices(mesh);
        if (uvs) BuildUvs(mesh, size);
        if (c.Colors.Length != size)
        {
            c.Colors = new Color32[size];
            colors = true;
        }
        if (colors) BuildColors();
        if (triangles) BuildTriangles(mesh);
        if (material) ApplyMaterial();
    }

    void BuildVertices(Mesh mesh)
    {
        var v = m_Container.Vectors;
        var p = m_Input;
        int n = p.Length;
        for (int i = 0; i < n; i++) v[i] = v[n + i] = v[2 * n + i] = p[i];
        for (int i = 0; i < n; i++)
        {
            var point = p[i];
            var l = Direction(p[i == n - 1 ? 0 : i + 1] - point);
            var r = Direction(p[i == 0 ? n - 1 : i - 1] - point);
            var bisector = Direction((l + r) * 0.5f);
            float sign = l.X * r.Y - l.Y * r.X < 0f ? -1f : 1f;
            if (m_CCW) sign = -sign;
            float sinHalfAngle = MathF.Sqrt(MathF.Max(0f, (1f - (l.X * r.X + l.Y * r.Y)) * 0.5f));
            float reach = m_Width / MathF.Max(sinHalfAngle, 1f / MaxFringeReach);
            v[2 * n + i] = point + bisector * (sign * reach);
        }
        mesh.Vertices = v;
    }

    void BuildUvs(Mesh mesh, int size)
    {
        var c = m_Container;
        if (c.Uvs.Length != size) c.Uvs = new Vector2[size];
        var uvs = c.Uvs;
        if (m_GemerateUvs)
        {
            for (int i = 0; i < size; i++) uvs[i] = Project(c.Vectors[i]) * m_UvScale + m_UvOffset;
        }
        if (m_UseSpriteImitation && m_Sprite is not null)
        {
            var centre = m_Sprite.Rect.Center / new Vector2(m_Sprite.Texture.Width, m_Sprite.Texture.Height);
            Array.Fill(uvs, centre);
        }
        mesh.Uv = uvs;
    }

    void BuildColors()
    {
        var colors = m_Container.Colors;
        int n = m_Input.Length;
        for (int i = 0; i < n; i++)
        {
            var color = GetColor(m_Input[i]);
            colors[i] = colors[n + i] = color;
            colors[2 * n + i] = color with { A = 0 };
        }
        PassColorsToMesh();
    }

    void BuildTriangles(Mesh mesh)
    {
        int n = m_Input.Length;
        var fill = new PolygonTriangulator2D(m_Input).Triangulate(out int valid);
        var c = m_Container;
        if (c.Triangles.Length != valid + 6 * n) c.Triangles = new int[valid + 6 * n];
        var triangles = c.Triangles;
        Array.Copy(fill, triangles, valid);
        int k = valid;
        for (int j = 0; j < n; j++)
        {
            int e = j == n - 1 ? 0 : j + 1;
            triangles[k++] = 2 * n + j; triangles[k++] = n + j; triangles[k++] = n + e;
            triangles[k++] = 2 * n + j; triangles[k++] = n + e; triangles[k++] = 2 * n + e;
        }
        mesh.Triangles = triangles;
    }

    void ApplyMaterial()
    {
        if (m_UseSpriteImitation && m_Sprite is not null && m_Material is not null) m_Material.MainTexture = m_Sprite.Texture;
        if (m_MeshRenderer != null) m_MeshRenderer.SharedMaterial = m_Material;
    }

    void CalcGradientEnds()
    {
        m_FromVector = m_From != null ? Transform.InverseTransformPoint(m_From.Position) : Vector3.Zero;
        m_ToVector = m_To != null ? Transform.InverseTransformPoint(m_To.Position) : Vector3.Zero;
    }

    Vector2 Project(Vector3 v) => m_UvType switch
    {
        ColorPolygonGenUvType.XZ => new Vector2(v.X, v.Z),
        ColorPolygonGenUvType.YZ => new Vector2(v.Y, v.Z),
        _ => new Vector2(v.X, v.Y),
    };

    static Vector3 Direction(Vector3 v)
    {
        float length = v.Length();
        return length > DirectionEpsilon ? v / length : Vector3.Zero;
    }
}
