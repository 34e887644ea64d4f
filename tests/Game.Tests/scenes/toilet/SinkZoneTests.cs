using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Scenes.Toilet;

public class SinkZoneTests
{
    /// <summary>A zone of radius 2 around (0, 0); the left border's inner edge at x −1.5, the bottom border's top edge at y −1.</summary>
    [Theory]
    [InlineData(3f, 0f, 3f, 0f)]
    [InlineData(1f, 0f, 2f, 0f)]
    [InlineData(0f, 1f, 0f, 2f)]
    [InlineData(-1f, 0f, -1.5f, 2f)]
    [InlineData(0.2f, -0.5f, 2f, -1f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void A_point_in_the_zone_is_pushed_onto_its_rim_and_kept_inside_the_borders(float x, float y, float expectedX, float expectedY)
    {
        using var stage = new KitStage();
        var centre = new GameObject("Zone Centre");
        var borders = new GameObject("Borders").AddComponent<RoomBorders>();
        borders.leftBorder = Border("Left", new Vector3(-2f, 0f, 0f), new Vector2(1f, 10f));
        borders.bottomBorder = Border("Bottom", new Vector3(0f, -1.5f, 0f), new Vector2(10f, 1f));
        var p = SinkZone.PushOut(new Vector3(x, y, 0f), centre, 2f, borders, 0f);
        Assert.Equal(expectedX, p.X, 3);
        Assert.Equal(expectedY, p.Y, 3);
    }

    /// <summary>
    /// A zone of radius 2 around (0, 0), and a held piece that shows whole with its point in x −1.5..5, y −5..1.2:
    /// pushed onto the rim past that, it slides along the edge it is kept to onto the rim, out of the zone still; in the
    /// corner where both cannot hold, it shows whole.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.5f, 3f, 0.5f)]
    [InlineData(0.5f, 1.5f, 1.6f, 1.2f)]
    [InlineData(-1.6f, -0.3f, -1.5f, -1.3229f)]
    [InlineData(-1.6f, 0.3f, -1.5f, 1.2f)]
    [InlineData(1f, 0f, 2f, 0f)]
    public void A_point_pushed_out_of_the_zone_past_where_the_piece_shows_whole_slides_along_that_edge_onto_the_rim(float x, float y, float expectedX, float expectedY)
    {
        using var stage = new KitStage();
        var centre = new GameObject("Zone Centre");
        var p = SinkZone.PushOutWithin(new Vector3(x, y, 0f), centre, 2f, null, 0f, new Vector2(-1.5f, -5f), new Vector2(5f, 1.2f));
        Assert.Equal(expectedX, p.X, 3);
        Assert.Equal(expectedY, p.Y, 3);
    }

    static GameObject Border(string name, Vector3 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider2D>().Size = size;
        return go;
    }
}
