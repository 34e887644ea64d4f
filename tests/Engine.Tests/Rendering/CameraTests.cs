/*
 * Checks the camera's conversions between screen, world and clip space, and the order in which
 * sprite renderers are drawn. Tests start a headless run first, because game objects are created
 * inside it, and then place a camera through MakeCamera. Expected values follow from the screen
 * size, the orthographic size and the camera's fixed position at (2, 1, -10).
 */
namespace Sudsy.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The size is half the view height, so 12 shows 24 world units from bottom to top. The main
    /// camera tag is what lets Camera.Main find this camera.
    /// </summary>
    static Camera MakeCamera(float size)
    {
        var go = new GameObject("cam") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(2, 1, -10);
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = size;
        return cam;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(10f)]
    [InlineData(-3f)]
    public void Screen_to_world_x_and_y_do_not_depend_on_the_depth(float depth)
    {
        using var run = HeadlessRun.Start(width: 640, height: 960);
        var cam = MakeCamera(12f);
        var p = cam.ScreenToWorldPoint(new Vector3(480, 240, depth));
        Assert.Equal(2f + 4f, p.X, 4);   // 3/4 across a 16-wide view centred on x = 2
        Assert.Equal(1f - 6f, p.Y, 4);   // 1/4 up a 24-tall view centred on y = 1
        // Depth counts from the camera's own z of -10, so a depth of -3 gives -13, behind the
        // camera, and is still converted.
        Assert.Equal(-10f + depth, p.Z, 4);
        Assert.Same(cam, Camera.Main);
    }

    [Fact]
    public void World_to_screen_inverts_screen_to_world()
    {
        using var run = HeadlessRun.Start();
        var cam = MakeCamera(7f);
        cam.Transform.Rotation = Quat.Z(30f);
        var screen = new Vector3(123, 456, 10);
        var back = cam.WorldToScreenPoint(cam.ScreenToWorldPoint(screen));
        Assert.Equal(screen.X, back.X, 2);
        Assert.Equal(screen.Y, back.Y, 2);
    }

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_farther_first()
    {
        using var run = HeadlessRun.Start();
        SpriteRenderer Make(string name, int order, float z)
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector3(0, 0, z);
            var r = go.AddComponent<SpriteRenderer>();
            r.SortingOrder = order;
            return r;
        }
        var near = Make("near", 0, -1);
        var far = Make("far", 0, 5);
        var top = Make("top", 3, 9);
        var back = Make("back", 10, 0);
        // The highest sorting order, 10, does not help here: the layer is compared first, so this
        // renderer is drawn before the others.
        back.SortingLayerName = "Background";
        var order = RenderWorld.Of(run.Runtime).SortForDrawing().Select(r => r.Name).ToArray();
        Assert.Equal(new[] { "back", "far", "near", "top" }, order);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_draw_matrix_puts_a_point_where_world_to_screen_does_with_depth_from_near_to_far(bool orthographic)
    {
        using var run = HeadlessRun.Start(width: 640, height: 960);
        var cam = MakeCamera(12f);
        cam.Orthographic = orthographic;
        cam.Transform.Rotation = Quat.Z(20f);
        // With the camera at z = -10 this point lies 25 units ahead; the nearer one below lies 15
        // ahead.
        var world = new Vector3(4, -3, 15);

        var clip = Vector4.Transform(new Vector4(world, 1f), cam.ViewProjection);
        var screen = cam.WorldToScreenPoint(world);

        Assert.True(clip.W > 0f);
        // Pixels 0 to 640 map to -1 to 1, so pixel 480 would give 0.5. Dividing by W is what makes
        // the comparison hold for the perspective case too.
        Assert.Equal(screen.X / 640f * 2f - 1f, clip.X / clip.W, 3);
        Assert.Equal(screen.Y / 960f * 2f - 1f, clip.Y / clip.W, 3);
        Assert.InRange(clip.Z / clip.W, 0f, 1f);
        var nearer = Vector4.Transform(new Vector4(world with { Z = 5 }, 1f), cam.ViewProjection);
        Assert.True(nearer.Z / nearer.W < clip.Z / clip.W);
    }
}
