/*
 * Checks the meshes that ColorPolygonEx builds over child points, together with the triangulator,
 * the corner rounder and the packed colour conversion. The mesh tests call Polygon, which passes
 * their settings to Build so that they are in place before the object is activated, and then read
 * GeneratedMesh. For n corners the vertex array holds three blocks of n: the fill corners, a copy
 * of them as the inner ring of the fringe, and the outer ring. Corner i therefore sits at i, n + i
 * and 2n + i, and the index arithmetic in the assertions rests on that. A HeadlessRun has to be
 * started before game objects are created.
 */
using Mirravel.Services.Utils;
using static Sudsy.Framework.Tests.Meshes.MeshTestObjects;

namespace Sudsy.Framework.Tests.Meshes;

public class ColorPolygonExTests
{
    static readonly Vector2[] UnitSquare = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    static ColorPolygonEx Polygon(Action<ColorPolygonEx>? configure, params Vector2[] points)
        => Build<ColorPolygonEx>(p =>
        {
            // White is set before configure runs, so a test that picks its own colour, as the
            // gradient test does, overrides it.
            p.m_Color = Color.White;
            configure?.Invoke(p);
        }, points);

    [Fact]
    public void A_square_is_filled_by_two_triangles_and_ringed_by_a_transparent_fringe()
    {
        using var run = HeadlessRun.Start();
        const float w = 0.25f;
        var mesh = Polygon(p => { p.m_CCW = true; p.m_Width = w; }, UnitSquare).GeneratedMesh!;
        Assert.Equal(12, mesh.VertexCount);
        // The fill comes first in the index array: two triangles sharing the diagonal between
        // corners 1 and 3.
        Assert.Equal(new[] { 3, 0, 1, 1, 2, 3 }, mesh.Triangles[..6]);
        // 6 fill indices plus 6 for the fringe quad on each of the 4 edges: 6 + 4 * 6 = 30.
        Assert.Equal(30, mesh.Triangles.Length);
        // The quad on edge 0 joins inner vertices 4 and 5 to outer vertices 8 and 9, and is split
        // along the diagonal from 8 to 5.
        Assert.Equal(new[] { 8, 4, 5, 8, 5, 9 }, mesh.Triangles[6..12]);
        for (int i = 0; i < 4; i++)
        {
            var corner = UnitSquare[i];
            // The square's centre is (0.5, 0.5), so the line from it through a corner is the
            // outward bisector of that corner.
            var outward = Vector2.Normalize(corner - new Vector2(0.5f, 0.5f));
            var outer = XY(mesh.Vertices[8 + i]);
            // The outer corner is mitred: it lies w away from both edges, hence w * sqrt(2) from
            // the corner. Corner 0 goes to (-0.25, -0.25), about 0.354 away.
            Assert.Equal(w * MathF.Sqrt(2f), Vector2.Distance(outer, corner), 4);
            Assert.Equal(1f, Vector2.Dot(Vector2.Normalize(outer - corner), outward), 4);
            Assert.Equal(0f, mesh.Colors[8 + i].A);
            Assert.Equal(1f, mesh.Colors[i].A);
            // The inner ring repeats the fill positions as separate vertices.
            Assert.Equal(XY(mesh.Vertices[i]), XY(mesh.Vertices[4 + i]));
        }
    }

    [Fact]
    public void A_turning_sense_that_does_not_match_puts_the_fringe_inside_and_a_straight_corner_has_none()
    {
        using var run = HeadlessRun.Start();
        // m_CCW is left at its default although UnitSquare runs counter-clockwise, so the offset
        // of corner 0 points to (0.25, 0.25), into the square, instead of to (-0.25, -0.25).
        var inside = Polygon(p => p.m_Width = 0.25f, UnitSquare).GeneratedMesh!;
        Assert.Equal(0.25f, inside.Vertices[8].X, 5);
        Assert.Equal(0.25f, inside.Vertices[8].Y, 5);

        var withStraightCorner = Polygon(p => { p.m_CCW = true; p.m_Width = 0.25f; }, new(0, 0), new(1, 0), new(2, 0), new(2, 2), new(0, 2)).GeneratedMesh!;
        // With 5 corners the outer ring starts at 10. Corner 1 lies on the straight line from (0,
        // 0) to (2, 0), and its outer vertex stays on the corner itself.
        Assert.Equal(new Vector3(1, 0, 0), withStraightCorner.Vertices[10 + 1]);
    }

    [Fact]
    public void A_spike_corner_keeps_a_finite_fringe()
    {
        using var run = HeadlessRun.Start();
        // The third corner folds straight back along its incoming edge.
        var mesh = Polygon(p => { p.m_CCW = true; p.m_Width = 0.5f; }, new(0, 0), new(4, 0), new(8, 0), new(4, 0.0f), new(0, 3)).GeneratedMesh!;
        // A mitre grows without bound as a corner gets sharper, so a full fold could yield
        // infinity or NaN, which would spoil the mesh.
        Assert.All(mesh.Vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y)));
        // The outer vertex of the spike at (8, 0) may lie at most 4 widths away, here 2 units;
        // 1e-4 allows for float rounding.
        Assert.InRange(Vector2.Distance(XY(mesh.Vertices[10 + 2]), new Vector2(8, 0)), 0f, 4f * 0.5f + 1e-4f);
    }

    [Fact]
    public void The_gradient_mixes_by_the_projection_between_the_markers()
    {
        using var run = HeadlessRun.Start();
        var from = new GameObject("From").Transform;
        var to = new GameObject("To").Transform;
        to.Position = new Vector3(2f, 0f, 0f);
        var mesh = Polygon(p =>
        {
            p.m_UseGradient = true;
            p.m_Color = Color.Black;
            p.m_ColorTo = Color.White;
            p.m_From = from;
            p.m_To = to;
        }, new(1, 5), new(-1, 0), new(3, 0)).GeneratedMesh!;
        // Corner (1, 5) projects onto the middle of the axis from x = 0 to x = 2 and its height
        // plays no part. Half of 255 is 127.5, stored as 128, so the expected value is a byte step
        // and not 0.5.
        Assert.Equal(128 / 255f, mesh.Colors[0].R, 5);
        // Corner (-1, 0) projects to -0.5 and corner (3, 0) to 1.5; both are clamped to the end
        // colours.
        Assert.Equal(0f, mesh.Colors[1].R);
        Assert.Equal(1f, mesh.Colors[2].R);
        // Sorting the indices leaves the starting corner and the winding open; the test only asks
        // that the triangle uses the three corners.
        Assert.Equal(new[] { 0, 1, 2 }, mesh.Triangles[..3].Order());

        // Without an end marker there is no axis to project on, and the corners keep the red of
        // m_Color.
        var polygon = Polygon(p => { p.m_UseGradient = true; p.m_Color = Color.Red; p.m_ColorTo = Color.Blue; p.m_From = from; }, UnitSquare);
        Assert.All(polygon.GeneratedMesh!.Colors, c => Assert.Equal(1f, c.R));
        // Using one marker for both ends gives an axis of length zero, where a plain projection
        // would divide by zero; the start colour is expected here too.
        var same = Polygon(p => { p.m_UseGradient = true; p.m_Color = Color.Red; p.m_ColorTo = Color.Blue; p.m_From = from; p.m_To = from; }, UnitSquare);
        Assert.All(same.GeneratedMesh!.Colors, c => Assert.Equal(1f, c.R));
    }

    [Fact]
    public void Texture_coordinates_are_projected_or_all_at_the_sprite_centre()
    {
        using var run = HeadlessRun.Start();
        var projected = Polygon(p => { p.m_GemerateUvs = true; p.m_UvScale = new Vector2(2f, 3f); p.m_UvOffset = new Vector2(0.5f, 0f); }, UnitSquare).GeneratedMesh!;
        // Corner (1, 1) is scaled first and then shifted: 1 * 2 + 0.5 = 2.5 and 1 * 3 + 0 = 3.
        Assert.Equal(new Vector2(2.5f, 3f), projected.Uv[2]);

        var texture = new Texture2D("sheet", 100, 50);
        var sprite = new Sprite(texture, new Rect(10, 10, 20, 20), new Vector2(0.5f, 0.5f));
        var material = new Material();
        var imitation = Polygon(p => { p.m_UseSpriteImitation = true; p.m_Sprite = sprite; p.m_Material = material; }, UnitSquare).GeneratedMesh!;
        // The centre of the sprite's rectangle is pixel (20, 20); divided by the 100 by 50 sheet
        // it gives (0.2, 0.4).
        Assert.All(imitation.Uv, uv => Assert.Equal(new Vector2(0.2f, 0.4f), uv));
        // The coordinates refer to the sprite's sheet, so the material has to carry that same
        // texture.
        Assert.Same(texture, material.MainTexture);
    }

    [Fact]
    public void Moving_a_corner_while_playing_moves_both_rings_of_it()
    {
        using var run = HeadlessRun.Start();
        // Following moved points during play is opted into through m_AutoRebuilding; the test
        // never asks for a rebuild itself.
        var polygon = Polygon(p => { p.m_CCW = true; p.m_Width = 0.1f; p.m_AutoRebuilding = [AutoRebuildType.InputVertexPositionsUpdate]; }, UnitSquare);
        run.Frame();
        polygon.Transform.GetChild(2).LocalPosition = new Vector3(2f, 2f, 0f);
        run.Frame();
        var mesh = polygon.GeneratedMesh!;
        // Indices 2, 6 and 10 are corner 2 in the fill, the inner ring and the outer ring. A
        // rebuild that missed one block would tear the fringe from the fill.
        Assert.Equal(new Vector3(2, 2, 0), mesh.Vertices[2]);
        Assert.Equal(new Vector3(2, 2, 0), mesh.Vertices[6]);
        Assert.True(mesh.Vertices[10].X > 2f);
    }

    /// <summary>
    /// Each corner adds 6 fringe indices and 3 vertices even when there is nothing to fill: 3
    /// points give 3 + 18 = 21 indices, 2 points give 12, and 0 points give an empty mesh.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 0)]
    [InlineData(0, 0)]
    public void Small_polygons_give_one_triangle_or_none_and_keep_their_fringe(int points, int fillIndices)
    {
        using var run = HeadlessRun.Start();
        var input = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1) }[..points];
        var mesh = Polygon(p => p.m_Width = 0.1f, input).GeneratedMesh!;
        Assert.Equal(fillIndices + 6 * points, mesh.Triangles.Length);
        Assert.Equal(3 * points, mesh.VertexCount);
    }

    [Fact]
    public void Triangulation_clips_ears_of_a_concave_polygon_and_grows_past_the_shared_buffers()
    {
        // An L shape: the reflex corner at (1, 1) must not be clipped.
        var l = new Vector3[] { new(0, 0, 0), new(2, 0, 0), new(2, 1, 0), new(1, 1, 0), new(1, 2, 0), new(0, 2, 0) };
        var triangles = new PolygonTriangulator2D(l).TriangulateCopy();
        // A simple polygon of n corners splits into n - 2 triangles, here 4 triangles or 12
        // indices.
        Assert.Equal(12, triangles.Length);
        float area = 0f;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (l[triangles[i]], l[triangles[i + 1]], l[triangles[i + 2]]);
            // Twice the signed area, positive only for a counter-clockwise triangle. Clipping the
            // reflex corner would produce a flipped triangle and fail the check below.
            float twice = a.X * (b.Y - c.Y) + b.X * (c.Y - a.Y) + c.X * (a.Y - b.Y);
            Assert.True(twice > 0f, $"triangle {triangles[i]} {triangles[i + 1]} {triangles[i + 2]}");
            area += twice / 2f;
        }
        // The L is a 2 by 1 bar plus a 1 by 1 square, so the areas must add up to 3.
        Assert.Equal(3f, area, 4);

        var circle = new Vector3[3400];
        for (int i = 0; i < circle.Length; i++)
        {
            float a = MathF.Tau * i / circle.Length;
            circle[i] = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 100f;
        }
        // Fan-like ears of a convex shape come out in few passes; the point is that nothing overruns.
        var big = new PolygonTriangulator2D(circle).Triangulate(out int count);
        // 3400 corners give 3398 triangles, or 10194 indices. The count is returned separately
        // because the array may be longer, so callers must read only that many entries.
        Assert.Equal(3 * (circle.Length - 2), count);
        Assert.True(big.Length >= count);
    }

    [Fact]
    public void Rounding_doubles_the_corners_with_midpoints_on_a_closed_curve()
    {
        using var run = HeadlessRun.Start();
        var go = new GameObject("Blob");
        foreach (var p in UnitSquare) new GameObject("c", go.Transform).Transform.LocalPosition = new Vector3(p, 0f);
        // Held on to so the test can check below that rounding destroys the former children
        // instead of reusing them.
        var old = go.Transform.GetChild(0).GameObject;
        go.AddComponent<TransformPolygonRounderEx>().Round();
        Assert.Equal(8, go.Transform.ChildCount);
        Assert.Equal(Enumerable.Range(0, 8).Select(i => i.ToString()), Enumerable.Range(0, 8).Select(i => go.Transform.GetChild(i).GameObject.Name));
        // A destroyed engine object converts to false, although the C# reference is still there.
        Assert.False(old);
        // Even children are the former corners and odd ones the new midpoints, so child 2 is
        // corner 1 and child 1 lies between corners 0 and 1.
        Assert.Equal(new Vector3(1, 0, 0), go.Transform.GetChild(2).Position);
        var between = go.Transform.GetChild(1).Position;
        Assert.InRange(between.X, 0.1f, 0.9f);
        Assert.True(between.Y < 0f); // the midpoint bulges outward
    }

    /// <summary>
    /// Channels are clamped to 0..1, scaled to 255 and packed with alpha in the top byte: 0.5
    /// becomes 0x80, 2 becomes 0xFF and -1 becomes 0. The casts need unchecked because values from
    /// 0x80000000 up do not fit a signed int.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, unchecked((int)0xFFFF0000))]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, unchecked((int)0x80808080))]
    [InlineData(2f, -1f, 0f, 0f, 0x00FF0000)]
    public void Colours_pack_alpha_red_green_blue_rounding_halves_to_even(float r, float g, float b, float a, int packed)
    {
        Assert.Equal(packed, ColorConverter.Convert(new Color(r, g, b, a)));
        Assert.Equal(packed, ColorConverter.Convert((Color32)new Color(r, g, b, a)));
    }

    [Fact]
    public void Packed_colours_unpack_by_bytes()
    {
        var c = ColorConverter.Convert(unchecked((int)0x80FF8000));
        // From the top byte down, 0x80FF8000 reads alpha 0x80, red 0xFF, green 0x80 and blue 0x00.
        Assert.Equal(new Color(1f, 128 / 255f, 0f, 128 / 255f), c);
    }
}
