/*
 * Checks SpriteOutline on small generated pictures: the outline must hold each point where drawing
 * could show something, and must still cut away enough of the quad to be worth using. Rgba turns a
 * rule about texels into bytes, SpriteOutline.Of makes the outline or gives null, and Inside tests
 * sample points against its corners. Outline points run from 0 to 1 across the picture, so they
 * are scaled to texels first.
 */
using Sudsy.Engine.Desktop;

namespace Sudsy.Engine.Tests.Desktop;

public class SpriteOutlineTests
{
    /// <summary>Pictures by name: which texels of a width × height picture show (rows bottom first).</summary>
    static readonly Dictionary<string, (int Width, int Height, Func<int, int, bool> Shows)> Pictures = new()
    {
        ["round"] = (64, 64, (x, y) => (x - 32) * (x - 32) + (y - 32) * (y - 32) < 900),
        ["one texel near a corner"] = (40, 30, (x, y) => x == 3 && y == 26),
        ["rising diagonal"] = (50, 50, (x, y) => Math.Abs(x - y) <= 1),
        ["falling diagonal, wide"] = (80, 20, (x, y) => Math.Abs(x / 4 - (19 - y)) <= 0),
        ["touching every edge"] = (33, 47, (x, y) => x == 0 || y == 0 || x == 32 || y == 46 ? (x + y) % 7 == 0 : false),
        ["scattered"] = (57, 41, (x, y) => (x * 73 + y * 151) % 97 == 0),
        ["opaque"] = (16, 16, (_, _) => true),
        ["clear"] = (16, 16, (_, _) => false),
    };

    /// <summary>
    /// Only the names go to xUnit as test data; each test looks the picture up again.
    /// </summary>
    public static TheoryData<string> Names => new(Pictures.Keys);

    /// <summary>
    /// Sets one channel of each showing texel to 1 and varies which one with the position, so a
    /// check of alpha alone would miss texels. At x 3, y 26 the channel is 29 % 4 = 1.
    /// </summary>
    static byte[] Rgba(int width, int height, Func<int, int, bool> shows)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                // A faint texel counts as much as a solid one: any non-zero byte changes what is drawn.
                if (shows(x, y)) rgba[(y * width + x) * 4 + (x + y) % 4] = 1;
        return rgba;
    }

    [Theory, MemberData(nameof(Names))]
    public void Every_point_that_samples_a_visible_texel_lies_inside_the_outline(string name)
    {
        var (width, height, shows) = Pictures[name];
        var outline = SpriteOutline.Of(Rgba(width, height, shows), width, height);
        // With no outline there are no corners to test; which pictures may have none is settled by
        // another test.
        if (outline is null) return;
        var corners = outline.Points.ToArray().Select(c => c * new Vector2(width, height)).ToArray();
        Assert.Equal(SpriteOutline.Corners, corners.Length);
        // Points a quarter texel apart over the whole picture; bilinear sampling reads the texels whose centres lie within one texel, clamped at the edges.
        for (float u = 0.125f; u < width; u += 0.25f)
            for (float v = 0.125f; v < height; v += 0.25f)
            {
                // Texel centres lie at half numbers, hence the shift. At u = 0.125 the pair is -1
                // and 0, and clamping makes both 0.
                int x0 = (int)MathF.Floor(u - 0.5f), y0 = (int)MathF.Floor(v - 0.5f);
                bool reads = false;
                for (int dy = 0; dy <= 1 && !reads; dy++)
                    for (int dx = 0; dx <= 1 && !reads; dx++)
                        reads = shows(Math.Clamp(x0 + dx, 0, width - 1), Math.Clamp(y0 + dy, 0, height - 1));
                if (reads) Assert.True(Inside(corners, new Vector2(u, v)), $"{name}: ({u}, {v}) samples a visible texel outside the outline");
            }
    }

    [Theory]
    [InlineData("round", 0.8f)]
    [InlineData("one texel near a corner", 0.05f)]
    [InlineData("rising diagonal", 0.2f)]
    public void A_picture_with_clear_corners_keeps_only_part_of_its_quad(string name, float mostKept)
    {
        var (width, height, shows) = Pictures[name];
        var outline = SpriteOutline.Of(Rgba(width, height, shows), width, height);

        Assert.NotNull(outline);
        // The area is a share of the whole quad. The round picture covers about 2827 of 4096
        // texels, or 0.69, so a limit of 0.8 leaves little slack.
        Assert.True(SpriteOutline.Area(outline.Points) <= mostKept, $"{name} keeps {SpriteOutline.Area(outline.Points):P0} of its quad");
    }

    [Theory]
    [InlineData("opaque")]
    [InlineData("clear")]
    [InlineData("touching every edge")]
    public void A_picture_that_fills_its_quad_or_shows_nothing_has_no_outline(string name)
    {
        var (width, height, shows) = Pictures[name];

        Assert.Null(SpriteOutline.Of(Rgba(width, height, shows), width, height));
    }

    /// <summary>
    /// Needs a convex polygon with counter-clockwise corners. A negative cross product puts the
    /// point to the right of an edge, and so outside; a point on an edge counts as inside.
    /// </summary>
    static bool Inside(Vector2[] polygon, Vector2 p)
    {
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            // The remainder joins the last corner back to the first.
            var b = polygon[(i + 1) % polygon.Length];
            if ((b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) < 0f) return false;
        }
        return true;
    }
}
