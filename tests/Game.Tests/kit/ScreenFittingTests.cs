/*
 * Checks what adapts to the screen's shape and density: the two cameras, the room's walls and the
 * label font, and with them the breathing pulse. A test sets the simulated screen first, then
 * builds its objects and runs a frame, in which they fit themselves.
 */
namespace Sudsy.Game.Tests.Kit;

public class ScreenFittingTests
{
    static KitStage StageOfSize(int width, int height, float dpi = 96f)
    {
        var stage = new KitStage();
        // Has to be set before the first frame, since the fitting under test happens in it.
        stage.Run.Backend.Screen = new ScreenInfo(width, height, dpi);
        return stage;
    }

    [Theory]
    [InlineData(1080, 1920, 14.222f, 2.222f)] // 9:16 keeps the 16-unit width and shows more at the top
    [InlineData(1536, 2048, 11.989f, -0.011f)] // 3:4 is wider than 2:3: about the designed height
    [InlineData(640, 960, 12f, 0f)]
    public void The_kit_camera_keeps_the_designed_width_and_its_bottom_edge(int width, int height, float size, float raisedBy)
    {
        using var stage = StageOfSize(width, height);
        stage.Run.Frame();

        var cam = Camera.Main!;
        Assert.Same(CameraController.instance, cam.GetComponent<CameraController>());
        // For 1080 by 1920 the half width of 8 units gives 8 * 1920 / 1080 = 14.222, and the
        // camera rises by the 2.222 that exceed 12, so its bottom stays at -12.
        Assert.Equal(size, cam.OrthographicSize, 3);
        Assert.Equal(raisedBy, cam.Transform.Position.Y, 3);
        Assert.Equal(-12f, cam.ScreenToWorldPoint(Vector3.Zero).Y, 3);
    }

    [Theory]
    [InlineData(640, 960, 5f, 0f)]
    [InlineData(768, 1024, 4.5f, 0.5f)]   // the bottom would lose 1.11 units: at most 1 is cut
    [InlineData(1080, 1920, 5.926f, -0.926f)]
    public void A_fixed_width_camera_keeps_its_top_edge(int width, int height, float size, float y)
    {
        using var stage = StageOfSize(width, height);
        var cam = new GameObject("fixed").AddComponent<Camera>();
        cam.OrthographicSize = 5f;
        cam.GameObject.AddComponent<FixedWidthCamera>();
        stage.Run.Frame();

        // The designed half width is 5 * 640 / 960 = 3.333. At 768 by 1024 that would give a size
        // of 4.444 and a bottom 1.11 higher; cutting only 1 leaves the view from -4 to 5, so size
        // 4.5 and y 0.5.
        Assert.Equal(size, cam.OrthographicSize, 3);
        Assert.Equal(y, cam.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_room_walls_lie_just_outside_the_fitted_screen()
    {
        using var stage = StageOfSize(1080, 1920);
        GameObject Wall(string name, Vector2 size)
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector3(0f, 0f, 4f);
            go.AddComponent<BoxCollider2D>().Size = size;
            return go;
        }
        var borders = new GameObject("borders").AddComponent<RoomBorders>();
        borders.leftBorder = Wall("left", new Vector2(2f, 40f));
        borders.rightBorder = Wall("right", new Vector2(2f, 40f));
        borders.topBorder = Wall("top", new Vector2(30f, 1f));
        borders.bottomBorder = Wall("bottom", new Vector2(30f, 1f));
        stage.Run.Frame();

        // The screen's left edge is at -8, and half the wall's width of 2 puts its centre at -9.
        Assert.Equal(-9f, borders.leftBorder.Transform.Position.X, 3);
        // Only x is moved for a side wall; its height and its depth of 4 stay.
        Assert.Equal((0f, 4f), (borders.leftBorder.Transform.Position.Y, borders.leftBorder.Transform.Position.Z));
        Assert.Equal(9f, borders.rightBorder.Transform.Position.X, 3);
        // Camera height plus half the view's height plus half the wall's thickness, about 16.94.
        Assert.Equal(2.222f + 14.222f + 0.5f, borders.topBorder.Transform.Position.Y, 2);
        Assert.Equal(-12.5f, borders.bottomBorder.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(1080, 1920, 367f, 50)] // a 6-inch phone
    [InlineData(1080, 1920, 441f, 60)] // a 5-inch phone
    public void The_font_follows_the_screen_diagonal(int width, int height, float dpi, int fontSize)
    {
        using var stage = StageOfSize(width, height, dpi);
        var text = new GameObject("label").AddComponent<UIText>();
        text.GameObject.AddComponent<FontResizer>().thisText = text;
        stage.Run.Frame();

        // The diagonal is about 2203 pixels: 6 inches at 367 dpi and 5 at 441, and the smaller
        // phone gets the larger font.
        Assert.Equal(fontSize, text.FontSize);
    }

    [Fact]
    public void The_breathing_pulse_reaches_its_largest_scale_after_its_time_and_turns_back()
    {
        using var stage = new KitStage();
        var pulse = new GameObject("pulse").AddComponent<SpriteScale>();
        pulse.timeToScale = 0.5f;

        stage.Run.Seconds(0.5f);
        Assert.Equal(new Vector3(1.1f, 1.1f, 1f), pulse.Transform.LocalScale);
        Assert.False(pulse.raise);
        stage.Run.Seconds(0.25f);
        // Halfway through the way back the scale is about 1.05.
        Assert.InRange(pulse.Transform.LocalScale.X, 1.03f, 1.07f);
    }
}
