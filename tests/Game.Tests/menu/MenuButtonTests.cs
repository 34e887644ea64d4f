/*
 * Runs whole scenes headless and checks button presses, the corner icons, the back key, the splash
 * and the timed show at the end of a room. A test opens a MenuStage on a scene, taps by object
 * name or sends keys, and steps frames or game seconds before it reads the result. Much of that
 * result sits in static state such as SceneDivider.whichScreen and NextLevelName, or in singletons
 * like SplashScreen.Instance, so the order of setting a value and running frames matters. Waits
 * are in game time, which lets the timing tests use narrow ranges.
 */
using Sudsy.Content;
using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Menu;

/// <summary>Buttons, corner icons, the back key and the end of a scene, played through the real touch path.</summary>
public class MenuButtonTests
{
    [Fact]
    public void A_press_whose_finger_slides_off_does_nothing_and_a_second_tap_does_not_switch_twice()
    {
        using var stage = new MenuStage(MenuParts.MenuScene);
        stage.Settle();
        var card = MenuStage.Find("Character_boy");
        stage.Run.Press(HeadlessRun.ScreenOf(card));
        stage.Run.Frames(2);
        // The finger moves to a corner away from the card before it lifts. Two frames follow the
        // press and the move so that the button sees both as separate steps.
        stage.Run.Move(new Vector2(5f, 5f));
        stage.Run.Frames(2);
        stage.Run.Release();
        stage.Run.Seconds(1f);
        Assert.Equal(MenuScreens.MainMenu, SceneDivider.whichScreen);
        Assert.Equal(0, NextLevelName.character);

        stage.Tap("Character_girl");
        // The tap on the girl locks the other cards of the group at once, so the tap on the dog
        // below is ignored and the character stays 2.
        Assert.False(MenuStage.Get<CharacterButton>("Character_dog").pressable, "the group locks after a counted press");
        stage.Tap("Character_dog");
        Assert.True(stage.Until(() => SceneDivider.whichScreen == MenuScreens.SceneSelect, 3f));
        Assert.Equal(2, NextLevelName.character);
    }

    [Fact]
    public void Icons_hide_when_the_menu_opens_on_the_scene_selection_until_back_shows_them()
    {
        SceneDivider.whichScreen = MenuScreens.SceneSelect;
        using var stage = new MenuStage(MenuParts.MenuScene);
        // Set once before the stage is built and again after it, so the first frames find the
        // scene selection whatever the building did to the value.
        SceneDivider.whichScreen = MenuScreens.SceneSelect;
        stage.Settle();
        var gui = GuiElementsManager.Instance!;
        Assert.False(gui.GetVisualState(Loader.GrownUpsIconKey));
        Assert.False(gui.GetVisualState(Loader.MoreAppsIconKey));
        stage.Tap("Back");
        Assert.True(stage.Until(() => gui.GetVisualState(Loader.GrownUpsIconKey), 3f));
        Assert.Equal(MenuScreens.MainMenu, SceneDivider.whichScreen);
    }

    [Theory]
    [InlineData(MenuScreens.MainMenu, false)]
    [InlineData(MenuScreens.SceneSelect, true)]
    public void The_corner_icons_never_follow_into_a_scene_and_show_again_on_the_main_menu(string screen, bool backPressedJustBefore)
    {
        SceneDivider.whichScreen = screen;
        using var stage = new MenuStage(MenuParts.MenuScene);
        SceneDivider.whichScreen = screen;
        stage.Settle();
        var gui = GuiElementsManager.Instance!;
        // Back shows the icons once the main menu has driven in; leaving before then must not let them show later.
        if (backPressedJustBefore) stage.Tap("Back");
        SceneLoads.Replace("SinkScene");
        Assert.True(stage.Until(() => stage.SceneName == "SinkScene", 2f));
        // Two seconds give a show still pending from the back press time to run out; checking
        // right after the scene change could miss it.
        stage.Run.Seconds(2f);
        Assert.False(gui.GetVisualState(Loader.GrownUpsIconKey));
        Assert.False(gui.GetVisualState(Loader.MoreAppsIconKey));

        // The icons must not stay hidden for good: a fresh load on the main menu brings them back.
        SceneDivider.whichScreen = MenuScreens.MainMenu;
        SceneLoads.Replace(MenuParts.MenuScene);
        Assert.True(stage.Until(() => gui.GetVisualState(Loader.GrownUpsIconKey), 3f));
    }

    /// <summary>Where the padlock's picture is drawn on the screen this frame, if it is.</summary>
    static Rect? PadlockDrawn()
    {
        // The padlock is recognised by its sprite among this frame's draw commands. One that is
        // drawn wholly outside the screen doesn't count, so an icon waiting beyond the edge gives
        // null.
        var picture = GrownUpsIcon.Instance!.m_Button!.GetComponent<UIImage>()!.Sprite;
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        foreach (var c in ScreenDrawList.Current.Commands)
            if (c.Kind == ScreenDrawList.Kind.Image && c.Sprite == picture && c.Rect.Overlaps(screen)) return c.Rect;
        return null;
    }

    [Fact]
    public void The_padlock_stays_off_the_splash_at_launch_and_comes_in_once_the_menu_s_splash_has_faded()
    {
        using var stage = new MenuStage(StartScene.Name);
        var splash = SplashScreen.Instance!;
        bool menuSeen = false;
        // Runs until the menu has been seen and its splash is off, for at most 480 frames, which
        // is 8 s at 60 frames a second.
        for (int frame = 0; frame < 60 * 8 && !(menuSeen && !splash.IsOn()); frame++)
        {
            stage.Run.Frame();
            // Remembers that the menu was reached, so a splash that is off in an earlier scene
            // can't end the loop.
            menuSeen |= stage.SceneName == MenuParts.MenuScene;
            Assert.True(!splash.IsOn() || PadlockDrawn() is null, $"the padlock is drawn over the splash in {stage.SceneName}");
        }
        Assert.True(menuSeen && !splash.IsOn(), "the menu came in and its splash faded");
        // PadlockDrawn accepts a partly visible icon, so the upper limit of its rectangle is
        // checked too: the icon has to have come fully inside the screen height.
        Assert.True(stage.Until(() => PadlockDrawn() is { } shown && shown.YMax <= Screen.Height, 1f), "the padlock comes in on the menu");
        Assert.True(GuiElementsManager.Instance!.GetVisualState(Loader.GrownUpsIconKey));
    }

    [Theory]
    [InlineData("SinkScene")]
    [InlineData("Ironing")]
    public void Back_home_from_a_scene_the_menu_s_splash_is_gone_within_its_own_time(string scene)
    {
        using var stage = new MenuStage(MenuParts.MenuScene);
        stage.Settle();
        SceneLoads.Replace(scene);
        Assert.True(stage.Until(() => stage.SceneName == scene, 3f));
        stage.Run.Seconds(2f);
        stage.Tap("ExitButton");
        Assert.True(stage.Until(() => stage.SceneName == MenuParts.MenuScene, 3f));
        var splash = SplashScreen.Instance!;
        Assert.True(splash.IsOn(), "the menu's first frame is under the splash");
        // One second under the splash, then its fade at 1.5 a second and the few frames the fade waits.
        int frames = 0;
        // The cap of 600 frames ends the loop if the splash never fades, and the range check then
        // fails.
        while (splash.IsOn() && frames < 600) { stage.Run.Frame(); frames++; }
        // One second plus a fade of 1 / 1.5 = 0.67 s makes about 1.67 s, and the upper limit
        // leaves some 0.08 s for the waiting frames.
        Assert.InRange(frames * HeadlessBackend.FrameSeconds, 1.6f, 1.75f);
    }

    [Fact]
    public void Buttons_ignore_presses_while_the_parents_area_is_open()
    {
        using var stage = new MenuStage(MenuParts.MenuScene);
        stage.Settle();
        GrownUps.Instance!.ShowDialog(true);
        stage.Run.Frames(2);
        // The open dialog clears a static flag shared by the buttons, so the tap on the cat must
        // change nothing.
        Assert.False(Button.globalPressable);
        stage.Tap("Character_cat");
        stage.Run.Seconds(1f);
        Assert.Equal(MenuScreens.MainMenu, SceneDivider.whichScreen);
    }

    [Fact]
    public void Holding_the_back_key_in_a_room_leaves_for_the_menu_once()
    {
        using var stage = new MenuStage("SinkScene");
        int loads = 0;
        // Subscribed after the stage has loaded its first scene, so only later loads are counted.
        stage.Run.Runtime.SceneLoaded += _ => loads++;
        stage.Run.Frames(2);
        stage.Run.Fingers.HoldKey(Key.Escape);
        // The key stays down for six frames, and a reader that acted on the held state would ask
        // for the menu in each of them.
        stage.Run.Frames(6);
        stage.Run.Fingers.ReleaseKey(Key.Escape);
        Assert.True(stage.Until(() => stage.SceneName == MenuParts.MenuScene, 2f));
        // The extra frames give a second, late load the chance to show up in the count.
        stage.Run.Frames(5);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void A_back_press_over_an_open_dialog_only_closes_it_and_the_next_press_leaves()
    {
        using var stage = new MenuStage(MenuParts.MenuScene);
        int loads = 0;
        stage.Run.Runtime.SceneLoaded += _ => loads++;
        SceneLoads.Replace("SinkScene");
        Assert.True(stage.Until(() => stage.SceneName == "SinkScene", 2f));
        GrownUps.Instance!.Open();
        stage.Run.Seconds(1f);
        var gate = KidLock.Instance!;
        Assert.True(gate.IsShown);

        stage.Run.PressKey(Key.Escape);
        stage.Run.Seconds(1f);
        Assert.False(gate.IsShown);
        Assert.Equal("SinkScene", stage.SceneName);

        stage.Run.PressKey(Key.Escape);
        Assert.True(stage.Until(() => stage.SceneName == MenuParts.MenuScene, 2f));
        stage.Run.Frames(5);
        // The two loads are the sink scene and the return to the menu; the press that closed the
        // gate must add none.
        Assert.Equal(2, loads);
    }

    [Fact]
    public void An_unknown_target_in_the_loading_scene_leads_back_to_the_menu()
    {
        using var stage = new MenuStage(SceneLoads.LoadingScene);
        // The name is set after the stage is built but before a frame runs, so the loading scene
        // meets a target that doesn't exist. It must fall back to the menu, opened on the scene
        // selection.
        NextLevelName.nextLevelName = "NoSuchRoom";
        Assert.True(stage.Until(() => stage.SceneName == MenuParts.MenuScene, 2f));
        Assert.Equal(MenuScreens.SceneSelect, SceneDivider.whichScreen);
    }

    [Fact]
    public void The_end_of_a_room_pulses_the_home_button_and_claps_from_1_s_for_5_2_s()
    {
        using var stage = new MenuStage("BathroomScene");
        stage.Run.Frames(2);
        var exit = ExitButton.instance!;
        var applause = Applause.instance!;
        exit.ReadyForExit();
        stage.Run.Seconds(0.9f);
        Assert.False(applause.applauseParticles!.EmissionEnabled);
        // The checks at 0.9 s and 1.1 s enclose the start of the particles at 1 s.
        stage.Run.Seconds(0.2f);
        Assert.True(applause.applauseParticles.EmissionEnabled);
        Assert.True(stage.Until(() => applause.leftHandAnimators[0].GameObject.ActiveSelf, 1.6f));
        // The clapping is timed from the moment the hands appear, not from ReadyForExit, so the
        // range holds the 5.2 s with 0.05 s on either side.
        float shown = Time.GameTime;
        Assert.True(stage.Until(() => !applause.leftHandAnimators[0].GameObject.ActiveSelf, 6f));
        Assert.InRange(Time.GameTime - shown, 5.15f, 5.25f);
        // Still pulsing: the scale moves every frame (passing through its resting 1 at each low turn).
        var scale = exit.Transform.LocalScale;
        stage.Run.Frames(1);
        Assert.NotEqual(scale, exit.Transform.LocalScale);
    }
    [Fact]
    public void At_the_end_the_character_thanks_at_once_smiles_from_1_5_s_and_idles_again_at_6_s()
    {
        using var stage = new MenuStage("BathroomScene");
        stage.Run.Frames(2);
        var emotions = CharacterAnimationManager.instance!;
        var player = AudioPlayer.instance!;
        var bank = CharacterSounds.instance!;
        ExitButton.instance!.ReadyForExit();
        // Read before any frame has run, so ReadyForExit itself must set this state.
        Assert.Equal("ThankYou", emotions.animationState);
        Assert.False(player.voicePlayer.IsPlaying, "the thanks come without the controller's own voice line");
        stage.Run.Frames(1);
        int smileShots = 0;
        // Any clip of the smile bank may be the one played, so the shots are added up over all of
        // them and the sum must be one.
        foreach (var clip in bank.smile) smileShots += ChannelShots.Count(player.sfxPlayer, clip);
        Assert.Equal(1, smileShots);

        // The steps add up from ReadyForExit: about 1.4 s is before the smile and 1.6 s after its
        // start, then 5.9 s is still smiling and 6.1 s is past the end.
        stage.Run.Seconds(1.4f);
        Assert.False(emotions.IsSmilingLoop());
        stage.Run.Seconds(0.2f);
        Assert.True(emotions.IsSmilingLoop());
        stage.Run.Seconds(4.3f);
        Assert.True(emotions.IsSmilingLoop());
        stage.Run.Seconds(0.2f);
        Assert.Equal(CharacterAnimationManager.Idle, emotions.animationState);
    }
}
