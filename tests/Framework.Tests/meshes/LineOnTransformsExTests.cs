/*
 * Checks the ribbon mesh that LineOnTransformsEx lays along a curve through its input points: its
 * size, width, texture coordinates, colours, rebuilding during play and release. Line sets 10
 * curve points per span and a width of 0.5, then applies the test's own settings before the object
 * is activated. The curve runs from the second input point to the last but one, while the
 * outermost points only steer it. Vertices are stored in rows, one row per drawn curve point, with
 * 2 + m_WidthSubdivisions vertices in each. The last test covers HashDifs, which tells whether
 * pushed values have changed.
 */
using Mirravel.Services.Utils;
using static Sudsy.Framework.Tests.Meshes.MeshTestObjects;

namespace Sudsy.Framework.Tests.Meshes;

public class LineOnTransformsExTests
{
    /// <summary>Evenly spaced, so the curve runs at an even pace: 0.4 units per curve point.</summary>
    static readonly Vector2[] Straight = [new(-4, 0), new(0, 0), new(4, 0), new(8, 0)];

    static LineOnTransformsEx Line(Action<LineOnTransformsEx>? configure, params Vector2[] points)
        => Build<LineOnTransformsEx>(line =>
        {
            line.m_HermitePointsCount = 10;
            line.m_Width = 0.5f;
            configure?.Invoke(line);
        }, points);

    [Fact]
    public void Four_points_give_a_curve_from_the_second_to_the_third_with_22_vertices_and_60_indices()
    {
        using var run = HeadlessRun.Start();
        var line = Line(null, new(0, 0), new(1, 1), new(3, 1), new(4, 0));
        var mesh = line.GeneratedMesh!;
        // One span of 10 steps has 11 curve points, as both ends are included.
        Assert.Equal(11, line.HermitePoints.Length);
        Assert.Equal(new Vector3(1, 1, 0), line.HermitePoints[0]);
        Assert.Equal(new Vector3(3, 1, 0), line.HermitePoints[^1]);
        // 11 rows of 2 vertices make 22, and the 10 quads between rows take 6 indices each, 60 in
        // all.
        Assert.Equal(22, mesh.VertexCount);
        Assert.Equal(60, mesh.Triangles.Length);
        Assert.Equal(22, mesh.Colors.Length);
        Assert.Equal(22, mesh.Uv.Length);
        Assert.Equal(21, mesh.Triangles.Max());
        // The filter holds the very mesh the component exposes, so in-place changes show up
        // without assigning it again.
        Assert.Same(mesh, line.GetComponent<MeshFilter>()!.Mesh);
        Assert.NotNull(line.GetComponent<MeshRenderer>());
    }

    [Theory]
    [InlineData(3, 10, 0, 10000)] // too few points to steer a span
    [InlineData(5, 0, 0, 10000)]  // no curve points per span
    [InlineData(6, 4, 50, 10000)] // drawn range starting past the curve's end
    [InlineData(6, 4, 3, -5)]     // drawn range ending before its start
    public void Degenerate_settings_give_consistent_arrays_instead_of_failing(int points, int perSpan, int from, int to)
    {
        using var run = HeadlessRun.Start();
        var input = Enumerable.Range(0, points).Select(i => new Vector2(i, i % 2)).ToArray();
        var line = Line(l => { l.m_HermitePointsCount = perSpan; l.m_SegmentsFrom = from; l.m_SegmentsTo = to; }, input);
        var mesh = line.GeneratedMesh!;
        // The counts the component reports must match the arrays it built, including when nothing
        // is drawn.
        Assert.Equal(line.VertexCount, mesh.VertexCount);
        Assert.Equal(line.TrianglesCount, mesh.Triangles.Length);
        // Math.Max keeps the upper bound from falling to -1 when the mesh has no vertices.
        Assert.All(mesh.Triangles, i => Assert.InRange(i, 0, Math.Max(mesh.VertexCount - 1, 0)));
        Assert.All(mesh.Vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y)));
    }

    [Fact]
    public void Width_follows_the_bend_a_right_angle_pinches_and_the_limit_caps_all_but_the_last_row()
    {
        using var run = HeadlessRun.Start();
        // Two subdivisions give 4 vertices per row. Travel is along X, so a row runs from Y -0.5
        // through -1/6 and 1/6 to 0.5: m_Width is measured from the centre line to one side.
        var straight = Line(l => l.m_WidthSubdivisions = 2, Straight).GeneratedMesh!;
        for (int r = 0; r < 11; r++)
        {
            Assert.Equal(-0.5f, straight.Vertices[r * 4].Y, 4); // the first vertex is on the right of travel
            Assert.Equal(-0.5f / 3f, straight.Vertices[r * 4 + 1].Y, 4);
            Assert.Equal(0.5f, straight.Vertices[r * 4 + 3].Y, 4);
        }

        // H = 1 puts a curve point at each inner input point, so the bend sits on a row.
        var bent = Line(l => l.m_HermitePointsCount = 1, new(0, -1), new(0, 0), new(0, 4), new(4, 4), new(5, 4)).GeneratedMesh!;
        // Vertices 2 and 3 are the two sides of row 1, at the right angle in (0, 4), where the
        // width shrinks to nothing.
        Assert.Equal(bent.Vertices[2], bent.Vertices[3]);

        // The limit scales the straight line's width of 0.5 down to 0.25.
        var capped = Line(l => l.m_DeformationLimit = 0.5f, Straight).GeneratedMesh!;
        Assert.Equal(-0.25f, capped.Vertices[0].Y, 4);
        // Vertex 20 opens row 10, the last one, which keeps its full width.
        Assert.Equal(-0.5f, capped.Vertices[20].Y, 4);
    }

    [Theory]
    [InlineData(false, false, new[] { 0f, 1f / 3f, 2f / 3f, 1f })]
    [InlineData(true, false, new[] { 1f, 2f / 3f, 1f / 3f, 0f })]
    [InlineData(false, true, new[] { 0f, 1f / 3f, 2f / 3f, 1f })]
    public void Texture_coordinates_run_across_the_width_and_along_the_length(bool flipY, bool rotate, float[] across)
    {
        using var run = HeadlessRun.Start();
        var mesh = Line(l => { l.m_WidthSubdivisions = 2; l.m_FlipY = flipY; l.m_RotateXY = rotate; }, Straight).GeneratedMesh!;
        for (int j = 0; j < 4; j++)
        {
            // Index 4 is the start of row 1, since each row holds 4 vertices here.
            var uv = mesh.Uv[4 + j];
            Assert.Equal(across[j], rotate ? uv.X : uv.Y, 4);
            // Wrapped U: a tenth per length unit; the first row lies 0.4 units along.
            Assert.Equal((flipY ? 1f : 0f) + 0.04f, rotate ? uv.Y : uv.X, 4);
        }
    }

    [Fact]
    public void Drawing_from_a_later_point_starts_at_the_u_the_line_has_there()
    {
        using var run = HeadlessRun.Start();
        var mesh = Line(l => l.m_SegmentsFrom = 5, Straight).GeneratedMesh!;
        // Curve points 5 to 10 are drawn: 6 rows of 2 vertices.
        Assert.Equal(12, mesh.VertexCount);
        // Curve point 5 lies 5 * 0.4 = 2 units along, and at a tenth per unit its U is 0.2.
        // Restarting at 0 would make the texture slide whenever the drawn start changes.
        Assert.Equal(2f, mesh.Vertices[0].X, 4);
        Assert.Equal(0.2f, mesh.Uv[0].X, 4);
        var unwrapped = Line(l => { l.m_SegmentsTo = 5; l.m_WrapUvs = false; l.m_UvMul = 2f; }, Straight).GeneratedMesh!;
        Assert.Equal(12, unwrapped.VertexCount);
        // Unwrapped U is a share of the whole line, not of the drawn part. The last drawn row is
        // halfway along, so 0.5 times m_UvMul 2 gives 1.
        Assert.Equal(1f, unwrapped.Uv[^1].X, 4);
    }

    [Fact]
    public void Alpha_gradient_runs_along_the_vertex_array()
    {
        using var run = HeadlessRun.Start();
        var mesh = Line(l => { l.m_UseAlphaGradient = true; l.m_AlphaCurve = AnimationCurve.Linear((0f, 1f), (1f, 0f)); l.m_Color = Color.Red; }, Straight).GeneratedMesh!;
        Assert.Equal(Color.Red, mesh.Colors[0]);
        // The curve is read at 0 for the first vertex and at 1 for the last. It changes alpha
        // alone, so red stays at 1.
        Assert.Equal(0f, mesh.Colors[^1].A);
        Assert.Equal(1f, mesh.Colors[^1].R);
    }

    [Fact]
    public void While_playing_the_ribbon_rebuilds_only_when_a_point_moves_or_the_colour_changes()
    {
        using var run = HeadlessRun.Start();
        var line = Line(l => l.m_AutoRebuilding = [AutoRebuildType.InputVertexPositionsUpdate, AutoRebuildType.ColorUpdate], Straight);
        var mesh = line.GeneratedMesh!;
        // The first frames pass before the version is noted, so start-up work cannot be mistaken
        // for a needless rebuild.
        run.Frames(2);
        int version = mesh.Version;
        run.Frames(3);
        Assert.Equal(version, mesh.Version);

        // A shift of a millionth of a unit is too small to count as a move.
        line.Transform.GetChild(1).LocalPosition = new Vector3(0f, 1e-6f, 0f);
        run.Frame();
        Assert.Equal(version, mesh.Version);

        // Child 2 is the third point, where the curve ends, so the centre of the last row must
        // follow it to Y = 2.
        line.Transform.GetChild(2).LocalPosition = new Vector3(4f, 2f, 0f);
        run.Frame();
        Assert.NotEqual(version, mesh.Version);
        Assert.Equal(2f, (mesh.Vertices[^1].Y + mesh.Vertices[^2].Y) / 2f, 4);

        version = mesh.Version;
        // SetColor updates the mesh at once, with no frame in between.
        line.SetColor(Color.Blue);
        Assert.NotEqual(version, mesh.Version);
        Assert.Equal(Color.Blue, mesh.Colors[5]);
        version = mesh.Version;
        // The colour change was already applied, so the automatic check must not pick it up again
        // and rebuild a second time.
        run.Frames(2);
        Assert.Equal(version, mesh.Version);
    }

    [Fact]
    public void World_positions_are_read_in_the_line_s_own_space()
    {
        using var run = HeadlessRun.Start();
        // The line is activated with no input points; the list is filled afterwards, which is why
        // FullRebuild is called by hand below.
        var line = Line(l => { l.m_UseWorldPosition = true; l.m_UseInputTransformsList = true; }, []);
        var elsewhere = new GameObject("Elsewhere");
        elsewhere.Transform.Position = new Vector3(10f, 0f, 0f);
        line.m_InputTransforms = Straight.Select((p, i) => new GameObject("Q" + i, elsewhere.Transform).Transform).ToArray();
        for (int i = 0; i < Straight.Length; i++) line.m_InputTransforms[i].LocalPosition = new Vector3(Straight[i], 0f);
        line.Transform.Position = new Vector3(2f, 0f, 0f);
        line.FullRebuild();
        // The curve starts at the second point, (0, 0) under a parent at X = 10. Seen from the
        // line at X = 2, that is X = 8.
        Assert.Equal(new Vector3(8f, 0f, 0f), line.HermitePoints[0]);
    }

    [Fact]
    public void Destroying_the_line_lets_go_of_mesh_and_material()
    {
        using var run = HeadlessRun.Start();
        var material = new Material();
        var line = Line(l => l.m_Material = material, Straight);
        var renderer = line.GetComponent<MeshRenderer>()!;
        Assert.Same(material, renderer.SharedMaterial);
        // Only the component is destroyed, so its renderer and filter survive to be inspected once
        // the frame has carried out the destruction.
        EngineObject.Destroy(line);
        run.Frame();
        Assert.Null(renderer.SharedMaterial);
        Assert.Null(line.GetComponent<MeshFilter>()!.Mesh);
    }

    [Fact]
    public void Hash_difs_report_a_change_once()
    {
        var difs = new HashDifs();
        // Push compares the pushed values with those of the previous call and remembers them, so
        // repeating the same pair returns false.
        Assert.True(difs.Push(Color.Red, 3));
        Assert.False(difs.Push(Color.Red, 3));
        Assert.True(difs.Push(Color.Blue, 3));
        // A first push is not reported in every case: a lone 0 on a new instance counts as
        // unchanged.
        Assert.False(new HashDifs().Push(0));
    }
}
