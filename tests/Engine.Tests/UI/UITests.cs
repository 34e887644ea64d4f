/*
 * Drives the UI with simulated touches and checks which element receives them, when a click
 * counts, and how scroll bars and scroll views respond. NewCanvas, Element and Button build small
 * layouts whose positions are centred on the canvas, so expected hits can be worked out in pixels.
 * Each test starts a HeadlessRun, builds its elements, and steps a frame before the first touch.
 * Press, Move and Release are each followed by a frame before the result is read, while Tap and
 * Drag are used as complete gestures.
 */
namespace Sudsy.Engine.Tests.UI;

public class UITests
{
    // The headless view is 640x960, the canvas reference resolution too: one canvas unit is one pixel,
    // and canvas (0,0) is the screen centre (320,480).
    static (GameObject go, RectTransform rect) Element(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = pos;
        return (go, rect);
    }

    static UIButton Button(Transform parent, Vector2 pos, Action onClick)
    {
        var (go, _) = Element("button", parent, pos, new Vector2(100, 100));
        // The panel is what a touch can hit: it carries the RaycastTarget switch that the last
        // test turns off on a view.
        go.AddComponent<UIPanel>();
        var b = go.AddComponent<UIButton>();
        b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>
    /// The canvas with the higher order lies on top and receives touches first.
    /// </summary>
    static Transform NewCanvas(int order = 0)
    {
        var go = new GameObject("canvas");
        go.AddComponent<Canvas>().SortingOrder = order;
        return go.Transform;
    }

    [Fact]
    public void The_topmost_target_takes_the_touch_and_a_click_needs_release_over_the_button()
    {
        using var run = HeadlessRun.Start();
        var canvas = NewCanvas();
        int under = 0, over = 0;
        // This button covers x 270 to 370 and the next one 300 to 400, both y 430 to 530. So x 280
        // meets only the first, and 360 meets both.
        Button(canvas, Vector2.Zero, () => under++);
        var cover = Button(canvas, new Vector2(30, 0), () => over++);
        run.Frame();

        run.Tap(new Vector2(280, 480));   // only the first button there
        run.Tap(new Vector2(360, 480));   // both overlap: the later sibling is on top
        Assert.Equal((1, 1), (under, over));

        run.Press(new Vector2(360, 480)); run.Frame();
        Assert.True(cover.IsPressed);
        // The finger leaves the button before lifting, so the press ends without a click and the
        // count stays at the 1 from the earlier tap.
        run.Move(new Vector2(600, 900)); run.Frame();
        run.Release(); run.Frame();
        Assert.Equal(1, over);
        Assert.False(cover.IsPressed);
    }

    [Fact]
    public void A_higher_canvas_blocks_clicks_and_takes_the_finger_from_the_world()
    {
        using var run = HeadlessRun.Start();
        int clicks = 0;
        Button(NewCanvas(0), Vector2.Zero, () => clicks++);
        var top = NewCanvas(5);
        // The dialog covers x 120 to 520 and y 280 to 680, and so the whole button below it. It
        // has a panel but no button: a plain panel is enough to stop a touch.
        var (blocker, _) = Element("dialog", top, Vector2.Zero, new Vector2(400, 400));
        blocker.AddComponent<UIPanel>();
        run.Frame();

        run.Press(new Vector2(320, 480)); run.Frame();
        Assert.True(UISystem.IsFingerOnUI(0));
        run.Release(); run.Frame();
        Assert.Equal(0, clicks);
        // A finger counts as on the UI only while it is down, so the state has to clear on
        // release.
        Assert.False(UISystem.IsFingerOnUI(0));

        // Outside the dialog and the button, so the touch belongs to the world although both
        // canvases exist.
        run.Press(new Vector2(20, 20)); run.Frame();
        Assert.False(UISystem.IsFingerOnUI(0));
    }

    [Fact]
    public void Setting_a_scroll_bar_from_code_raises_no_event_but_the_finger_does()
    {
        using var run = HeadlessRun.Start();
        var (go, _) = Element("bar", NewCanvas(), Vector2.Zero, new Vector2(400, 40));
        go.AddComponent<UIPanel>();
        var bar = go.AddComponent<UIScrollbar>();
        // A handle of size 0 takes no room from the track, so a touch maps straight to its share
        // of the length.
        bar.Size = 0f;
        var changes = new List<float>();
        bar.OnValueChanged.AddListener(changes.Add);
        // The listener is already attached, so the empty list shows that setting the value stays
        // silent, both at once and in the next frame.
        bar.Value = 0.6f;
        run.Frame();
        Assert.Empty(changes);
        // The track runs from x 120 to 520, and (420 - 120) / 400 = 0.75.
        run.Tap(new Vector2(320 + 100, 480));   // three quarters along the 400-unit track
        // One tap is a press and a release, yet it may report the new value only once.
        Assert.Single(changes);
        Assert.Equal(0.75f, changes[0], 3);
    }

    [Fact]
    public void Dragging_a_scroll_view_moves_its_content_clamped_and_releases_the_button_without_a_click()
    {
        using var run = HeadlessRun.Start();
        var (view, _) = Element("view", NewCanvas(), Vector2.Zero, new Vector2(300, 300));
        view.AddComponent<UIPanel>();
        var (contentGo, content) = Element("content", view.Transform, Vector2.Zero, new Vector2(300, 900));
        var scroll = view.AddComponent<UIScrollView>();
        scroll.Content = content;
        int clicks = 0;
        Button(contentGo.Transform, new Vector2(150, -150), () => clicks++);
        run.Frame();
        // 1 is the top of the content and 0 its bottom, so a fresh view starts at the top.
        Assert.Equal(1f, scroll.NormalizedPosition.Y, 3);

        run.Drag(new Vector2(320, 400), new Vector2(320, 600), frames: 10);
        Assert.Equal(0, clicks);
        // The finger moves up 200 px; at least 150 of them must reach the content. The upper bound
        // is the scroll range, 900 - 300 = 600.
        Assert.InRange(content.AnchoredPosition.Y, 150f, 600f);
        // This drag of 1600 px goes far past the range. The position is read a second later, so
        // the limit must also hold once the finger is gone.
        run.Drag(new Vector2(320, 400), new Vector2(320, 2000), frames: 10);
        run.Seconds(1f);
        Assert.Equal(600f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.NormalizedPosition.Y, 3);
    }

    /// <summary>
    /// In the turned rows a point is inside when |dx| + |dy| is at most 70.7: 60 + 0 hits, 45 + 45
    /// = 90 misses. Both rows would give the opposite result if the turn were ignored, since the
    /// unturned square reaches 50 px.
    /// </summary>
    [Theory]
    // A 100x100 button at the centre turned 45 degrees: a diamond reaching 70.7 px out along the axes.
    [InlineData(45f, 1f, 60f, 0f, true)]
    [InlineData(45f, 1f, 45f, 45f, false)]   // inside the unturned square, outside the diamond
    [InlineData(0f, 2f, 90f, 90f, true)]     // doubled: reaches 100 px out
    [InlineData(0f, 2f, 110f, 0f, false)]
    public void Hit_tests_follow_the_turn_and_scale_of_the_element(float degrees, float scale, float dx, float dy, bool hits)
    {
        using var run = HeadlessRun.Start();
        int clicks = 0;
        var b = Button(NewCanvas(), Vector2.Zero, () => clicks++);
        b.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        b.Transform.LocalScale = new Vector3(scale, scale, 1);
        run.Frame();
        run.Tap(new Vector2(320 + dx, 480 + dy));
        Assert.Equal(hits ? 1 : 0, clicks);
    }

    [Fact]
    public void Content_given_after_the_scroll_view_is_added_is_pinned_top_left_and_what_lies_outside_the_view_cannot_be_pressed()
    {
        using var run = HeadlessRun.Start();
        var (view, _) = Element("view", NewCanvas(), Vector2.Zero, new Vector2(300, 300));
        // With its own panel out of the way, the view does not catch touches, so the results
        // depend on the buttons alone.
        view.AddComponent<UIPanel>().RaycastTarget = false;
        var (contentGo, content) = Element("content", view.Transform, Vector2.Zero, new Vector2(300, 900));
        view.AddComponent<UIScrollView>().Content = content;
        int inside = 0, below = 0;
        // Anchored to the content's top left corner, which pinning puts at (170, 630): this
        // button's centre is at (320, 480) and the next one's at (320, 180). The view ends at y
        // 330.
        Button(contentGo.Transform, new Vector2(150, -150), () => inside++).Rect.Anchor(new Vector2(0, 1));
        Button(contentGo.Transform, new Vector2(150, -450), () => below++).Rect.Anchor(new Vector2(0, 1));   // under the view's lower edge
        run.Frame();
        // Tells pinned from centred content: left centred, the content's top would be at 930 and
        // the second button, 450 lower, would lie under this tap, giving (0, 1).
        run.Tap(new Vector2(320, 480));
        run.Tap(new Vector2(320, 480 - 300));
        Assert.Equal((1, 0), (inside, below));
        // Clipped content must not count as UI either, or it would keep touches from the world
        // outside the view.
        Assert.False(UISystem.IsPointOverUI(new Vector2(320, 480 - 300)));
    }
}
