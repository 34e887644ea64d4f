/*
 * Runs the mesh demo headless and checks two generated meshes: a ribbon that moves with its chain
 * of points, and a filled polygon with a fringe.
 */
using Mirravel.Services.Utils;
using Sudsy.Content;

namespace Sudsy.Game.Tests.Scenes;

public class MeshDemoTests
{
    [Fact]
    public void Demo_ribbon_follows_the_waving_chain_and_the_polygon_is_filled_with_a_fringe()
    {
        ContentCatalog.RegisterAll();
        using var run = HeadlessRun.Start("MeshDemo");
        run.Frames(2);
        var ribbon = GameObject.Find("Ribbon")!.GetComponent<LineOnTransformsEx>()!;
        var mesh = ribbon.GeneratedMesh!;
        Assert.Equal(3 * (10 * 5 + 1), mesh.VertexCount);
        var before = mesh.Vertices[30];
        run.Seconds(0.5f);
        Assert.NotEqual(before, mesh.Vertices[30]);
        // The ribbon's middle runs through the points the clip moved.
        var point = GameObject.Find("P3")!.Transform.LocalPosition;
        // Rows have three vertices, ten rows to a segment: row 20 starts at vertex 60, and 61 is
        // its middle one.
        var middleRow = 3 * (10 * 2);
        Assert.Equal(point.Y, mesh.Vertices[middleRow + 1].Y, 3);

        var polygon = GameObject.Find("Polygon")!;
        Assert.Equal(12, polygon.Transform.ChildCount);
        var fill = polygon.GetComponent<ColorPolygonEx>()!.GeneratedMesh!;
        Assert.Equal(36, fill.VertexCount);
        // Twelve corners fill with 10 triangles (30 indices), and the fringe adds 6 indices a side
        // (72), 102 in all.
        Assert.Equal(3 * 10 + 6 * 12, fill.Triangles.Length);
    }
}
