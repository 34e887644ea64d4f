/*
 * Checks how simulated fingers become calls on touch proxies: which presses are admitted, what
 * order the calls come in, and what happens when a finger slides, is covered by the UI or loses
 * its object. A press, move or release on the stage runs a frame, in which the dispatcher looks
 * for the proxy under the finger and passes the touch on. TouchRecorder keeps the calls it
 * receives, so tests compare counts, or the sequence within one frame, and set them against the
 * dispatcher's own number of held touches.
 */
namespace Sudsy.Game.Tests.Kit;

public class TouchInputTests
{
    /// <summary>Kinds by name: a toy or a tool, tagged "UI" when the name starts with "ui".</summary>
    static TouchRecorder Make(string kind, int slot)
    {
        bool toy = kind.Contains("toy", StringComparison.Ordinal);
        string tag = kind.StartsWith("ui", StringComparison.Ordinal) ? MultiTouch.UITag : "Untagged";
        // Slots lie 3 units apart from x -6, so that a finger aimed at one proxy does not land on
        // its neighbour.
        return KitStage.Touchable<TouchRecorder>(kind, new Vector3(-6f + slot * 3f, 0f, 0f), toy, tag);
    }

    [Theory]
    [InlineData("", "tool", true)]
    [InlineData("", "uitool", true)]
    [InlineData("toy", "toy2", true)]
    [InlineData("toy,toy2", "toy3", true)]
    [InlineData("toy", "tool", true)]
    [InlineData("tool", "tool2", false)]
    [InlineData("tool", "toy", true)]
    [InlineData("tool,toy", "toy2", true)]
    [InlineData("toy,tool", "tool2", false)]
    [InlineData("uitool", "toy", false)]
    [InlineData("uitool", "tool", false)]
    [InlineData("toy", "uitool", false)]
    [InlineData("uitoy", "toy", true)]
    [InlineData("toy", "toy", false)]
    public void Presses_are_admitted_by_the_multitouch_rules(string held, string pressed, bool admitted)
    {
        using var stage = new KitStage();
        // Splitting an empty string would give one empty name, and with it a held proxy that the
        // row does not ask for.
        var heldKinds = held.Length == 0 ? [] : held.Split(',');
        var proxies = new Dictionary<string, TouchRecorder>();
        int slot = 0;
        // A name that occurs twice gets one proxy, so the row "toy", "toy" puts a second finger on
        // the toy already held.
        foreach (var kind in heldKinds.Append(pressed))
            if (!proxies.ContainsKey(kind)) proxies[kind] = Make(kind, slot++);
        stage.Run.Frame();

        int finger = 0;
        foreach (var kind in heldKinds) stage.Press(proxies[kind].Transform.Position, finger++);
        // Makes sure that the held presses were themselves admitted, or the last press would be
        // judged in the wrong situation.
        Assert.Equal(heldKinds.Length, KitStage.Dispatcher.HowManyTouches());

        var target = proxies[pressed];
        // The pressed proxy may be one already held, with a press on record, so only an increase
        // counts as admitted.
        int downsBefore = target.Count("down");
        stage.Press(target.Transform.Position, finger);

        // In the table a second tool is refused while one is held, toys may join a tool or other
        // toys, and a UI tool and a world object exclude each other.
        Assert.Equal(admitted, target.Count("down") > downsBefore);
        // The hover arrives even when the press is refused.
        Assert.Contains("over", target.In(Time.FrameCount));
        Assert.Equal(heldKinds.Length + (admitted ? 1 : 0), KitStage.Dispatcher.HowManyTouches());
    }

    [Fact]
    public void A_proxy_on_a_3D_collider_wins_over_a_2D_proxy_under_the_same_finger()
    {
        using var stage = new KitStage();
        var flat = KitStage.Touchable<TouchRecorder>("flat", new Vector3(0f, 0f, -1f));
        // The solid proxy lies deeper than the flat one, at z 5 against -1, so being nearer cannot
        // be what decides.
        var solid = new GameObject("solid") { Layer = GameLayers.Touch };
        solid.Transform.Position = new Vector3(0f, 0f, 5f);
        solid.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        solid.AddComponent<Touch>();
        var deep = solid.AddComponent<TouchRecorder>();
        // Stands in front of the solid proxy without a Touch and without the touch layer, and must
        // not stop the press.
        var blocker = new GameObject("not a proxy");
        blocker.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
        stage.Run.Frame();

        stage.Press(Vector3.Zero);

        Assert.Equal(1, deep.Count("down"));
        Assert.Equal(0, flat.Count("over"));
        Assert.True(KitStage.Dispatcher.is3DRay);
    }

    [Fact]
    public void A_held_proxy_is_dragged_every_frame_and_its_lift_frame_sends_drag_then_up_then_over()
    {
        using var stage = new KitStage();
        var tool = KitStage.Touchable<TouchRecorder>("tool", Vector3.Zero);
        stage.Run.Frame();

        stage.Press(Vector3.Zero);
        // The press has already run its frame, so the current frame number is the one in which the
        // calls were made.
        int pressFrame = Time.FrameCount;
        stage.Run.Frames(3);
        stage.Release();

        Assert.Equal("over,down", tool.In(pressFrame));
        Assert.Equal("drag,over", tool.In(pressFrame + 1));
        Assert.Equal("drag,up,over", tool.In(Time.FrameCount));
        // Three held frames and the lift frame give a drag each; the press frame gives none.
        Assert.Equal(4, tool.Count("drag"));
        // A proxy that no finger holds reports -1.
        Assert.Equal(-1, tool.GetComponent<Touch>()!.CurrentTouch);
        Assert.Equal(0, KitStage.Dispatcher.HowManyTouches());
    }

    [Fact]
    public void A_finger_that_slides_on_and_off_gives_hovers_then_one_exit_with_the_zero_vector_and_no_press()
    {
        using var stage = new KitStage();
        var tool = KitStage.Touchable<TouchRecorder>("tool", Vector3.Zero);
        stage.Run.Frame();

        // The finger goes down beside the tool, so sliding onto it later must count as a hover and
        // not as a press.
        stage.Press(new Vector3(-5f, 0f, 0f));
        stage.MoveTo(Vector3.Zero);
        stage.MoveTo(new Vector3(0.5f, 0f, 0f));
        stage.MoveTo(new Vector3(5f, 0f, 0f));
        stage.Run.Frames(5);

        Assert.Equal(2, tool.Count("over"));
        Assert.Equal(0, tool.Count("down"));
        // The five further frames off the tool add no second exit.
        Assert.Equal([Vector3.Zero], tool.exits);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_proxy_whose_object_is_destroyed_is_dropped_and_frees_the_way_for_another_press(bool destroyProxy)
    {
        using var stage = new KitStage();
        var visual = new GameObject("visual");
        visual.AddComponent<TouchRecorder>();
        var proxy = KitStage.Touchable<TestTouch>("proxy", Vector3.Zero).GetComponent<Touch>()!;
        // The proxy takes the touch for a separate visual object, so either of the two can vanish
        // while the finger is down.
        proxy.physicalObject = visual;
        var other = KitStage.Touchable<TouchRecorder>("other", new Vector3(4f, 0f, 0f));
        stage.Run.Frame();
        stage.Press(Vector3.Zero);
        Assert.Equal(1, KitStage.Dispatcher.HowManyTouches());

        EngineObject.Destroy(destroyProxy ? proxy.GameObject : visual);
        // Listening starts before the frames that follow the destruction, so a warning about the
        // lost object would be caught there.
        using var log = new LogCapture();
        stage.Run.Frames(3);
        // The first finger is still down here, so this press gets through only if the dead proxy
        // no longer counts as held.
        stage.Press(other.Transform.Position, finger: 1);
        stage.Release();

        Assert.Empty(log.Messages);
        Assert.Equal(1, other.Count("down"));
        // The one touch left belongs to the other proxy; lifting the first finger must not end it.
        Assert.Equal(1, KitStage.Dispatcher.HowManyTouches());
    }

    [Fact]
    public void The_touching_position_is_the_holding_finger_then_the_first_touch_then_zero()
    {
        using var stage = new KitStage();
        var tool = KitStage.Touchable<TouchRecorder>("tool", new Vector3(4f, 4f, 0f));
        stage.Run.Frame();
        var dispatcher = KitStage.Dispatcher;
        Assert.Equal(Vector3.Zero, dispatcher.GetTouchingPosition());

        stage.Press(new Vector3(-4f, -4f, 0f));
        // This finger touches no proxy, so the answer is the first touch, in screen pixels with z
        // 0.
        Assert.Equal(new Vector3(HeadlessRun.ScreenOf(new Vector3(-4f, -4f, 0f)), 0f), dispatcher.GetTouchingPosition());
        Assert.False(dispatcher.IsTouchingSomethingActive());

        stage.Press(tool.Transform.Position, finger: 1);
        Assert.True(dispatcher.IsTouchingSomethingActive());
        // The second finger holds the tool and so goes before the first, which is still down.
        Assert.Equal(new Vector3(HeadlessRun.ScreenOf(tool.Transform.Position), 0f), dispatcher.GetTouchingPosition());
        Assert.Equal(2, dispatcher.currentTouches.Count);
    }

    [Fact]
    public void A_proxy_follows_its_visual_object_in_x_y_and_rotation_but_keeps_its_depth()
    {
        using var stage = new KitStage();
        var visual = new GameObject("visual");
        var proxy = KitStage.Touchable<TestTouch>("proxy", new Vector3(0f, 0f, -3f)).GetComponent<Touch>()!;
        proxy.physicalObject = visual;
        stage.Run.Frame();

        // Moves the visual in depth as well, to 7, to show that the proxy stays at its own -3.
        visual.Transform.Position = new Vector3(2f, 3f, 7f);
        visual.Transform.Rotation = Quat.Z(30f);
        stage.Run.Frame();

        Assert.Equal(new Vector3(2f, 3f, -3f), proxy.Transform.Position);
        Assert.Equal(30f, proxy.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void A_finger_that_went_down_on_the_UI_never_reaches_the_world()
    {
        using var stage = new KitStage();
        var covered = KitStage.Touchable<TouchRecorder>("covered", Vector3.Zero);
        var open = KitStage.Touchable<TouchRecorder>("open", new Vector3(0f, -8f, 0f));
        // The panel lies over the middle of the screen, above one proxy, and leaves the one at y
        // -8 free.
        var dialog = new GameObject("dialog", new GameObject("canvas").AddComponent<Canvas>().Transform);
        dialog.AddComponent<RectTransform>().SizeDelta = new Vector2(200f, 200f);
        dialog.AddComponent<UIPanel>();
        stage.Run.Frame();

        stage.Press(Vector3.Zero);
        stage.Press(open.Transform.Position, finger: 1);

        // Not even a hover gets through to the covered proxy.
        Assert.Empty(covered.calls);
        Assert.Equal(1, open.Count("down"));
        // The finger on the dialog is missing from the dispatcher's list, which holds only the
        // second one.
        Assert.Single(KitStage.Dispatcher.currentTouches);
    }
}
