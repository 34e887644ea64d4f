/*
 * Builds a ribbon mesh in two stages: input points are sampled into an array of curve points, and
 * each drawn curve point then becomes a row of vertices. CalcCounts first fixes the sizes and the
 * drawn range, on which the vertex, colour, texture coordinate and triangle steps rely. BuildData
 * runs those steps in that order on the inherited container's arrays; wrapped texture coordinates
 * need the segment lengths measured with the curve. The inherited full rebuild requests every
 * step, while Refresh repeats only what moved points or a changed colour call for.
 */
namespace Mirravel.Services.Utils;

/// <summary>
/// A flat ribbon along a Hermite curve through its input points: H curve points per span between the
/// second and the second-to-last input point (the first and last only steer), one row of
/// <see cref="m_WidthSubdivisions"/> + 2 vertices per drawn curve point, from the right of the direction
/// of travel to the left. At a bend the half width shrinks by the cosine of the turn, so the ribbon
/// narrows at sharp bends and vanishes at a right angle. Fewer than four input points, or no curve
/// points per span, give an empty mesh.
/// </summary>
public class LineOnTransformsEx : GraphicMeshObjectBase
{
    const float NormalEpsilon = 1e-5f;
    const float ParallelEpsilon = 1e-15f;
    const float UvPerLengthUnit = 0.1f;
    const int MinInputPoints = 4;

    public bool m_RotateXY;
    public bool m_FlipX;
    public bool m_FlipY;
    /// <summary>
    /// Wrapped coordinates follow the distance along the curve and use m_UvOffset, m_UvScale and
    /// m_UvLockEnd; unwrapped ones follow the point count and use m_UvMul instead.
    /// </summary>
    public bool m_WrapUvs = true;
    public float m_UvMul = 1f;
    public Vector2 m_UvOffset;
    public Vector2 m_UvScale = Vector2.One;
    public bool m_UvLockEnd;
    public bool m_UseInputTransformsList;
    public Transform[] m_InputTransforms = [];
    public float m_Tension;
    public float m_Bias;
    public int m_HermitePointsCount;
    public Color m_Color = Color.White;
    public bool m_UseAlphaGradient;
    public AnimationCurve? m_AlphaCurve;
    /// <summary>
    /// Half the ribbon's full width: a row reaches this far to each side of the curve before the
    /// bend factor applies.
    /// </summary>
    public float m_Width;
    public float m_DeformationLimit = float.MaxValue;
    public int m_WidthSubdivisions;
    /// <summary>
    /// The drawn range is given in curve points, not input points, and CalcCounts clamps both ends
    /// to the curve.
    /// </summary>
    public int m_SegmentsFrom;
    public int m_SegmentsTo = 10000;

    int m_AllHermitePointsCount;
    Vector3[] m_ResultHermitePointsPositions = [];
    int m_VertexCount;
    /// <summary>
    /// Counts triangle indices, six per quad, so it is the length of the index array.
    /// </summary>
    int m_TrianglesCount;
    int m_SegmentsCount;
    /// <summary>The first drawn curve point: <see cref="m_SegmentsFrom"/> kept inside the curve.</summary>
    int m_First;
    /// <summary>
    /// Entry k is the flat distance from curve point k to k + 1, measured only while m_WrapUvs is
    /// set; the last entry stays 0.
    /// </summary>
    float[] m_HermiteLineLength = [];
    float m_HermiteLength;
    readonly HashDifs m_ColorDifs = new();

    public int VertexCount => m_VertexCount;
    public int TrianglesCount => m_TrianglesCount;
    public int AllHermitePointsCount => m_AllHermitePointsCount;
    public ReadOnlySpan<Vector3> HermitePoints => m_ResultHermitePointsPositions;

    public override Transform[]? GetInputTransforms() => m_UseInputTransformsList ? m_InputTransforms : base.GetInputTransforms();

    /// <summary>
    /// The new colour reaches the mesh here only when m_AutoRebuilding lists ColorUpdate; otherwise
    /// it waits for a full rebuild.
    /// </summary>
    public void SetColor(Color color)
    {
        m_Color = color;
        Refresh();
    }

    public override void Refresh()
    {
        for (int i = 0; i < m_AutoRebuilding.Length; i++)
        {
            switch (m_AutoRebuilding[i])
            {
                case AutoRebuildType.InputVertexPositionsUpdate:
                    bool moved = PrepareInputChangedPositions(false);
                    // Moved points change the segment lengths, which only wrapped coordinates
                    // depend on; the unwrapped ones depend on counts, which stay the same here.
                    BuildData(false, moved, moved && m_WrapUvs, false, false, false);
                    break;
                case AutoRebuildType.ColorUpdate:
                    // Only m_Color is compared, so an edited alpha curve alone does not trigger a
                    // recolouring.
                    BuildData(false, false, false, m_ColorDifs.Push(m_Color), false, false);
                    break;
            }
        }
    }

    public override void BuildData(bool count, bool vertices, bool uvs, bool colors, bool triangles, bool material)
    {
        var mesh = m_Mesh;
        if (mesh is null) return;
        var c = m_Container;
        if (count)
        {
            CalcCounts();
            if (c.Vectors.Length != m_VertexCount)
            {
                c.Vectors = new Vector3[m_VertexCount];
                c.Normals = new Vector3[m_VertexCount];
            }
            // Clearing drops the mesh's old data, so a caller that sets count must request the
            // other steps too: arrays whose size did not change are not handed over again by
            // themselves.
            mesh.Clear();
        }
        if (vertices)
        {
            BuildResultHermitePositions();
            BuildMeshVertices();
        }
        // A new array holds only zeros, so a changed size forces the step even when its flag is
        // off; texture coordinates and triangles below follow the same rule.
        if (c.Colors.Length != m_VertexCount)
        {
            c.Colors = new Color32[m_VertexCount];
            colors = true;
        }
        if (colors) BuildColors();
        if (c.Uvs.Length != m_VertexCount)
        {
            c.Uvs = new Vector2[m_VertexCount];
            uvs = true;
        }
        if (uvs)
        {
            if (m_WrapUvs) BuildUvsWithWrap();
            else BuildUvs0To1();
        }
        if (c.Triangles.Length != m_TrianglesCount)
        {
            c.Triangles = new int[m_TrianglesCount];
            triangles = true;
        }
        if (triangles) BuildTriangles();
        if (material && m_MeshRenderer != null) m_MeshRenderer.SharedMaterial = m_Material;
    }

    /// <summary>
    /// Five input points with 10 curve points per span give 2 spans, 20 segments and 21 curve
    /// points. Drawing from 5 leaves 15 segments; with one subdivision that makes 16 rows of 3 = 48
    /// vertices and 15 × 2 × 6 = 180 indices. A start beyond the end is pulled back to it, leaving
    /// one row and no triangles.
    /// </summary>
    public void CalcCounts()
    {
        int n = m_Input.Length;
        bool drawable = n >= MinInputPoints && m_HermitePointsCount >= 1;
        m_AllHermitePointsCount = drawable ? m_HermitePointsCount * (n - 3) : 0;
        int last = Math.Clamp(m_SegmentsTo, 0, m_AllHermitePointsCount);
        m_First = Math.Clamp(m_SegmentsFrom, 0, last);
        m_SegmentsCount = last - m_First;
        int across = Math.Max(m_WidthSubdivisions, 0);
        m_VertexCount = drawable ? (across + 2) * (m_SegmentsCount + 1) : 0;
        m_TrianglesCount = m_SegmentsCount * (across + 1) * 6;
        int points = drawable ? m_AllHermitePointsCount + 1 : 0;
        if (m_ResultHermitePointsPositions.Length != points)
        {
            m_ResultHermitePointsPositions = new Vector3[points];
            m_HermiteLineLength = new float[points];
        }
    }

    public void BuildResultHermitePositions()
    {
        var curve = m_ResultHermitePointsPositions;
        if (curve.Length == 0) return;
        var p = m_Input;
        int h = m_HermitePointsCount;
        for (int i = 0; i + 3 < p.Length; i++)
        {
            for (int j = 0; j < h; j++)
            {
                // Stays below 1, so a joint between spans is written once, as the next span's
                // start; with h = 4 it takes 0, 0.25, 0.5 and 0.75. The curve's very last point is
                // added after the loops.
                float mu = (float)j / h;
                curve[i * h + j] = new Vector3(
                    Hermite.Hermite0123(p[i].X, p[i + 1].X, p[i + 2].X, p[i + 3].X, mu, m_Tension, m_Bias),
                    Hermite.Hermite0123(p[i].Y, p[i + 1].Y, p[i + 2].Y, p[i + 3].Y, mu, m_Tension, m_Bias),
                    0f);
            }
        }
        curve[m_AllHermitePointsCount] = new Vector3(p[^2].X, p[^2].Y, 0f);
        if (!m_WrapUvs) return;
        m_HermiteLength = 0f;
        for (int k = 0; k < m_AllHermitePointsCount; k++)
        {
            float length = Vector2.Distance(XY(curve[k]), XY(curve[k + 1]));
            m_HermiteLineLength[k] = length;
            m_HermiteLength += length;
        }
    }

    public void BuildMeshVertices()
    {
        var v = m_Container.Vectors;
        if (v.Length > 0)
        {
            var curve = m_ResultHermitePointsPositions;
            int rowSize = Math.Max(m_WidthSubdivisions, 0) + 2;
            // Starting one segment before the drawn range gives a cut-in start the same bend as on
            // the whole curve. At curve point 0 both normals are equal, so the first row has no
            // narrowing.
            int start = Math.Max(m_First - 1, 0);
            var previous = Normal(curve[start], curve[start + 1]);
            for (int r = 0; r <= m_SegmentsCount; r++)
            {
                int i = m_First + r;
                Vector2 offset;
                // No drawn segment follows the last row, so it stands square to the last normal at
                // full width, without a bend factor.
                if (r == m_SegmentsCount) offset = previous * m_Width;
                else
                {
                    var next = Normal(curve[i], curve[i + 1]);
                    // The row lies along the bisector of the two normals. A 60 degree turn has
                    // cosine 0.5 and halves the reach; where one normal is missing, the other
                    // alone sets the direction.
                    offset = Direction((previous + next) * 0.5f) * (m_Width * BendFactor(previous, next));
                    previous = next;
                }
                WriteRow(v, r * rowSize, rowSize, XY(curve[i]), offset);
            }
        }
        m_Mesh!.Vertices = v;
    }

    public void BuildColors()
    {
        var colors = m_Container.Colors;
        int last = Math.Max(colors.Length - 1, 1);
        for (int k = 0; k < colors.Length; k++)
        {
            var color = m_Color;
            // The curve's value replaces the alpha of m_Color. Its time is the vertex index over
            // the last index, so it also advances slightly across each row, from right to left.
            if (m_UseAlphaGradient && m_AlphaCurve is not null) color.A = Mathf.Clamp01(m_AlphaCurve.Evaluate((float)k / last));
            colors[k] = color;
        }
        PassColorsToMesh();
    }

    public void BuildUvsWithWrap()
    {
        var uvs = m_Container.Uvs;
        if (uvs.Length > 0)
        {
            float du = m_UvScale.X * UvPerLengthUnit * (m_FlipX ? -1f : 1f);
            float u = (m_FlipY ? 1f : 0f) + m_UvOffset.X;
            // Passing over the undrawn segments keeps the texture fixed to the curve when
            // m_SegmentsFrom changes.
            for (int k = 0; k < m_First; k++) u += du * m_HermiteLineLength[k];
            // Anchors U at the curve's end instead of its start: with length 30 and unit scale, U
            // runs from -3 to 0 rather than from 0 to 3, before any offset.
            if (m_UvLockEnd) u -= du * m_HermiteLength;
            int rowSize = Math.Max(m_WidthSubdivisions, 0) + 2;
            for (int r = 0; r <= m_SegmentsCount; r++)
            {
                for (int j = 0; j < rowSize; j++) uvs[r * rowSize + j] = Uv(u, AcrossV(j, rowSize) * m_UvScale.Y + m_UvOffset.Y);
                u += du * m_HermiteLineLength[m_First + r];
            }
        }
        m_Mesh!.Uv = uvs;
    }

    /// <summary>U runs by point count, reaching <see cref="m_UvMul"/> only where the whole curve is drawn.</summary>
    public void BuildUvs0To1()
    {
        var uvs = m_Container.Uvs;
        if (uvs.Length > 0)
        {
            // Divides by the whole curve's segments, but the first drawn row starts at 0: 15 drawn
            // of 20 with m_UvMul 1 end at 0.75. Existing vertices imply at least one segment, so
            // the divisor is not zero.
            float du = m_UvMul / m_AllHermitePointsCount * (m_FlipX ? -1f : 1f);
            int rowSize = Math.Max(m_WidthSubdivisions, 0) + 2;
            for (int r = 0; r <= m_SegmentsCount; r++)
                for (int j = 0; j < rowSize; j++) uvs[r * rowSize + j] = Uv(r * du, AcrossV(j, rowSize));
        }
        m_Mesh!.Uv = uvs;
    }

    public void BuildTriangles()
    {
        var triangles = m_Container.Triangles;
        int rowSize = Math.Max(m_WidthSubdivisions, 0) + 2;
        int k = 0;
        for (int s = 0; s < m_SegmentsCount; s++)
        {
            for (int j = 0; j < rowSize - 1; j++)
            {
                // The quad's corners are a and a + 1 on this row, c and c + 1 on the next. With
                // rows of 3 the first quad gives 0, 1, 3 and 1, 4, 3, both turning the same way.
                int a = s * rowSize + j, c = a + rowSize;
                triangles[k++] = a; triangles[k++] = a + 1; triangles[k++] = c;
                triangles[k++] = a + 1; triangles[k++] = c + 1; triangles[k++] = c;
            }
        }
        m_Mesh!.Triangles = triangles;
    }

    /// <summary>The cosine of the turn between two normals, capped by the deformation limit; 1 where a normal is missing.</summary>
    float BendFactor(Vector2 previous, Vector2 next)
    {
        float lengths = previous.Length() * next.Length();
        float cos = lengths < ParallelEpsilon ? 1f : Math.Clamp(Vector2.Dot(previous, next) / lengths, -1f, 1f);
        // The limit caps the factor from above, so one below 1 also narrows straight stretches;
        // the default leaves the cosine as it is.
        return MathF.Min(cos, m_DeformationLimit);
    }

    static void WriteRow(Vector3[] v, int first, int rowSize, Vector2 point, Vector2 offset)
    {
        for (int j = 0; j < rowSize; j++)
        {
            // The factor runs evenly from -1 to 1, so a row of 3 sits at -1, 0 and 1 times the
            // offset. A row has at least 2 vertices, which keeps the divisor above zero.
            var p = point + offset * (2f * j / (rowSize - 1) - 1f);
            v[first + j] = new Vector3(p.X, p.Y, 0f);
        }
    }

    /// <summary>V across the width: from the right edge's base to the left edge's.</summary>
    float AcrossV(int j, int rowSize)
    {
        float from = m_FlipY ? 1f : 0f, to = m_FlipY ? 0f : 1f;
        return from + (to - from) * j / (rowSize - 1);
    }

    Vector2 Uv(float u, float v) => m_RotateXY ? new Vector2(v, u) : new Vector2(u, v);

    /// <summary>The segment's direction turned a quarter to the left, normalised.</summary>
    static Vector2 Normal(Vector3 a, Vector3 b) => Direction(new Vector2(a.Y - b.Y, b.X - a.X));

    static Vector2 Direction(Vector2 v)
    {
        float length = v.Length();
        // Nearly coincident points yield zero instead of a division by a tiny length; BendFactor
        // treats such a normal as missing.
        return length > NormalEpsilon ? v / length : Vector2.Zero;
    }

    static Vector2 XY(Vector3 v) => new(v.X, v.Y);
}
