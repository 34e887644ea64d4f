/*
 * Exercises the keys by which GuiElementsManager hides controls, and the docks that react to them.
 * SetElementStatus notes whether an owner holds a key, and a key is visible while nobody holds it.
 * Plain docks switch their control within that call; tween docks also cut input within it, but
 * move the object over later frames and give input back after the slide. The tests create the
 * manager before the docks and assign keys and controls by hand. GuiScaleButton, tested last,
 * reacts to pointer events and runs without a manager.
 */
using Mirravel.Services.Utils;

namespace Sudsy.Framework.Tests.Services;

public class GuiElementsManagerTests
{
    static GuiElementsManager Manager() => new GameObject("gui").AddComponent<GuiElementsManager>();

    /// <summary>Each step is "owner+" (hold) or "owner-" (let go) of the key "Dock".</summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("KidLock+", false)]
    [InlineData("KidLock+ GrownUpsDialog+ KidLock-", false)]
    [InlineData("KidLock+ GrownUpsDialog+ KidLock- GrownUpsDialog-", true)]
    [InlineData("ExitDialog+ ExitDialog+ ExitDialog-", true)]
    [InlineData("ExitDialog+ ExitDialog- ExitDialog+ ExitDialog-", true)]
    [InlineData("CleanDialog- ", true)]
    [InlineData("KidLock+ CleanDialog-", false)]
    public void A_key_is_visible_only_while_no_owner_holds_it(string steps, bool visible)
    {
        using var run = HeadlessRun.Start();
        var manager = Manager();
        // For "KidLock+" the slice gives the owner "KidLock" and the last character gives true.
        // Removing empty entries lets the empty row run no step and drops the trailing space of
        // "CleanDialog- ".
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            manager.SetElementStatus("Dock", step[..^1], step[^1] == '+');
        // Holds are kept per owner and not counted: two "ExitDialog+" and one "ExitDialog-" leave
        // the key free, while "KidLock+ GrownUpsDialog+ KidLock-" leaves it held by
        // GrownUpsDialog. Letting go without a hold changes nothing.
        Assert.Equal(visible, manager.GetVisualState("Dock"));
        Assert.True(manager.GetVisualState("Other"));
    }

    /// <summary>
    /// With "Group" held, a dock in that group is blocked although its own key is free, but a dock
    /// with an empty group key stays usable.
    /// </summary>
    [Theory]
    [InlineData(false, false, "", true)]
    [InlineData(false, false, "Group", true)]
    [InlineData(false, true, "Group", false)]
    [InlineData(true, false, "Group", false)]
    [InlineData(false, true, "", true)]
    public void A_filtered_element_needs_its_key_and_its_group_key_free(bool keyHeld, bool groupHeld, string groupKey, bool visible)
    {
        using var run = HeadlessRun.Start();
        var manager = Manager();
        var button = new GameObject("b").AddComponent<UIButton>();
        var dock = button.GameObject.AddComponent<GuiButtonBaseDock>();
        dock.m_Key = "Key";
        dock.m_GroupKey = groupKey;
        dock.m_Button = button;
        // A row with false lets go of a hold that was not taken, which must leave the key free.
        manager.SetElementStatus("Key", "owner", keyHeld);
        manager.SetElementStatus("Group", "owner", groupHeld);
        // Read without running a frame, so the dock has to react inside SetElementStatus.
        Assert.Equal(visible, button.Interactable);
    }

    [Fact]
    public void Input_docks_switch_their_control_at_once_and_a_dock_without_one_is_harmless()
    {
        using var run = HeadlessRun.Start();
        var manager = Manager();
        var image = new GameObject("i").AddComponent<UIImage>();
        var imageDock = image.GameObject.AddComponent<GuiImageBasedDock>();
        imageDock.m_Key = "Dock";
        imageDock.m_PhysicsImage = image;
        // This dock has a key but no collider, so the status changes below reach it with nothing
        // to switch and must not throw.
        new GameObject("empty").AddComponent<GuiColliderBasedDock>().m_Key = "Dock";
        manager.SetElementStatus("Dock", "ExitDialog", true);
        Assert.False(image.RaycastTarget);
        manager.SetElementStatus("Dock", "ExitDialog", false);
        Assert.True(image.RaycastTarget);
    }

    [Fact]
    public void A_button_tween_dock_stops_taking_clicks_at_once_and_takes_them_again_only_when_it_has_slid_back()
    {
        using var run = HeadlessRun.Start();
        var manager = Manager();
        var button = new GameObject("b").AddComponent<UIButton>();
        var dock = button.GameObject.AddComponent<GuiButtonBasedTweenDock>();
        dock.m_Key = "Dock";
        dock.m_Button = button;
        dock.m_Hidden = new Vector3(0f, -5f, 0f);
        dock.m_Visible = Vector3.Zero;
        dock.m_Time = 6f;
        // Waits for the first slide to end, so that hiding starts from the resting position.
        Assert.True(run.Until(() => button.Interactable, 1f));
        Assert.Equal(Vector3.Zero, button.Transform.LocalPosition);

        manager.SetElementStatus("Dock", "KidLock", true);
        // Input goes off in the same call, before the button has moved, so a click cannot land on
        // a control that is leaving.
        Assert.False(button.Interactable);
        Assert.True(run.Until(() => button.Transform.LocalPosition == dock.m_Hidden, 0.5f));
        manager.SetElementStatus("Dock", "KidLock", false);
        run.Frames(3);
        // Three frames into the return the button has left m_Hidden but still takes no clicks:
        // input follows the arrival, not the release of the key.
        Assert.False(button.Interactable);
        Assert.NotEqual(dock.m_Hidden, button.Transform.LocalPosition);
        float start = Time.GameTime;
        Assert.True(run.Until(() => button.Interactable, 1f));
        Assert.Equal(Vector3.Zero, button.Transform.LocalPosition);
        // The clock was started three frames into the slide, so those frames are added back. The
        // total may differ from 0.3 s by half either way, which allows 0.15 to 0.45 s.
        Assert.InRange(Time.GameTime - start + 3 * HeadlessBackend.FrameSeconds, 0.3f * 0.5f, 0.3f * 1.5f);
    }

    [Fact]
    public void An_image_tween_dock_slides_in_whenever_enabled_and_switches_its_object_off_when_hidden()
    {
        using var run = HeadlessRun.Start();
        var manager = Manager();
        var image = new GameObject("icon").AddComponent<UIImage>();
        var extra = new GameObject("extra");
        var dock = image.GameObject.AddComponent<GuiImageBasedTweenDock>();
        dock.m_Key = "GrownUpsIcon";
        dock.m_PhysicsImage = image;
        dock.m_Hidden = new Vector3(-3f, 0f, 0f);
        dock.m_DisableTransformIfHidden = true;
        dock.m_DisableTransform = extra.Transform;
        dock.m_Time = 4f;
        run.Seconds(0.5f);
        Assert.Equal(Vector3.Zero, image.Transform.LocalPosition);
        Assert.True(extra.ActiveSelf);

        manager.SetElementStatus("GrownUpsIcon", "Dock", true);
        Assert.False(image.RaycastTarget);
        // The extra object stays on during the slide and goes off only after it; switched off
        // earlier, it would vanish before the icon had moved out.
        Assert.True(extra.ActiveSelf);
        run.Seconds(0.5f);
        Assert.False(extra.ActiveSelf);
        Assert.Equal(dock.m_Hidden, image.Transform.LocalPosition);

        manager.SetElementStatus("GrownUpsIcon", "Dock", false);
        // On release the object has to be on at once, before the slide back begins, or the return
        // would not be seen.
        Assert.True(extra.ActiveSelf);
        image.GameObject.SetActive(false);
        image.GameObject.SetActive(true);
        // No frame has run since the release, so the icon is still at m_Hidden. Enabling must
        // leave it there and let it slide, not jump to the end position.
        Assert.Equal(dock.m_Hidden, image.Transform.LocalPosition);
        run.Seconds(0.5f);
        Assert.Equal(Vector3.Zero, image.Transform.LocalPosition);
        Assert.True(image.RaycastTarget);
    }

    [Fact]
    public void A_physics_dock_shows_after_a_further_six_tenths_of_a_second_and_hides_at_once()
    {
        using var run = HeadlessRun.Start();
        var manager = Manager();
        // The key is held before the dock exists, so the dock has to look up the current state
        // when it starts and cannot rely on hearing a change.
        manager.SetElementStatus("Dock", "KidLock", true);
        var go = new GameObject("toy");
        var collider = go.AddComponent<BoxCollider2D>();
        var dock = go.AddComponent<GuiPhysicsBasedTweenDock>();
        dock.m_Key = "Dock";
        dock.m_Collider = collider;
        dock.m_Hidden = new Vector3(0f, -4f, 0f);
        dock.m_Time = 2f;
        run.Frames(2);
        Assert.False(collider.Enabled);

        manager.SetElementStatus("Dock", "KidLock", false);
        run.Seconds(0.55f);
        // 0.55 s is just short of the 0.6 s delay, so the toy has not moved yet. The collider
        // comes on only after the slide, when the toy is at zero.
        Assert.Equal(dock.m_Hidden, go.Transform.LocalPosition);
        Assert.True(run.Until(() => collider.Enabled, 1f));
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);

        manager.SetElementStatus("Dock", "KidLock", true);
        Assert.False(collider.Enabled);
        run.Frames(4);
        // Hiding has no such delay: four frames are enough to see the toy move.
        Assert.NotEqual(Vector3.Zero, go.Transform.LocalPosition);
    }

    [Fact]
    public void A_scale_button_shrinks_its_first_child_while_pressed_and_lets_go_of_its_listeners_when_destroyed()
    {
        using var run = HeadlessRun.Start();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var buttonObject = new GameObject("button", canvas.Transform);
        buttonObject.AddComponent<UIPanel>();
        var trigger = buttonObject.AddComponent<UIEventTrigger>();
        buttonObject.AddComponent<GuiScaleButton>();
        // The child is created after GuiScaleButton was added, so the component has to look it up
        // later than at that moment.
        var child = new GameObject("picture", buttonObject.Transform);
        run.Frames(2);
        var centre = buttonObject.GetComponent<RectTransform>()!.ScreenRect.Center;

        // The press is given in screen coordinates, so the canvas, panel and rectangle set up
        // above are what lets the pointer hit the button.
        run.Press(centre);
        run.Seconds(0.3f);
        Assert.Equal(0.8f, child.Transform.LocalScale.X, 3);
        run.Release();
        run.Seconds(0.3f);
        Assert.Equal(1f, child.Transform.LocalScale.X, 3);

        // Only the component is destroyed. The event trigger lives on, and a listener left in it
        // would still call into the destroyed component.
        EngineObject.Destroy(buttonObject.GetComponent<GuiScaleButton>());
        run.Frame();
        Assert.Equal(0, trigger[UIPointerEventType.PointerDown].Count);
        Assert.Equal(0, trigger[UIPointerEventType.PointerUp].Count);
    }
}
