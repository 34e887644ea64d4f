/*
 * Checks that touches on the developer console stay on the console and do not disturb the main
 * menu or the more-apps page beneath it. The tests drive a MenuStage with screen taps and drags,
 * then read the current screen, the kid lock and the padlock's position to see whether the menu
 * reacted. Where a touch must have no effect, the same touch is usually repeated with the console
 * gone, to show that it would otherwise have worked. Frames are run between showing, touching and
 * checking, because input and drawing advance with them.
 */
using Mirravel.Services.DevConsole;
using Sudsy.Content;

namespace Sudsy.Game.Tests.Menu;

/// <summary>The developer console shown over the main menu, as a tester uses it.</summary>
public class ConsoleOverMenuTests
{
    static RectTransform Padlock() => GrownUpsIcon.Instance!.m_Button!.GetComponent<RectTransform>()!;

    [Fact]
    public void Taps_on_the_shown_console_never_reach_the_menu_under_it()
    {
        using var stage = new MenuStage(MenuParts.MenuScene);
        stage.Settle();
        var console = DevConsole.Instance.Console;
        // Runs the same taps against the console panel and against its PIN lock, since either one
        // must cover the menu.
        foreach (var show in new Action[] { () => console.ShowPanel(true), DevConsole.Instance.ShowPinLock })
        {
            show();
            stage.Run.Frames(2);
            stage.Tap("Character_cat");
            stage.Run.Tap(Padlock().ScreenRect.Center);
            stage.Run.Seconds(1f);
            Assert.Equal(MenuScreens.MainMenu, SceneDivider.whichScreen);
            Assert.False(KidLock.Instance!.IsShown);
            // Closes both whichever was shown, so the second round and the final check start
            // without a leftover cover.
            console.ShowPanel(false);
            console.HidePinPad();
        }
        stage.Run.Frames(2);
        stage.Tap("Character_cat");
        Assert.True(stage.Until(() => SceneDivider.whichScreen == MenuScreens.SceneSelect, 3f), "the menu takes taps again once the console is gone");
    }

    /// <summary>Where the console drew a button's label this frame (screen pixels from the lower left).</summary>
    static Vector2 DrawnLabel(string label)
        => ScreenDrawList.Current.Commands.First(c => c.Kind == ScreenDrawList.Kind.Text && c.Text == label).Rect.Center;

    [Theory]
    [InlineData("Arabic")]
    [InlineData("French")]
    [InlineData("English")]
    public void A_language_tap_on_the_console_keeps_the_parents_padlock_on_the_menu(string language)
    {
        using var stage = new MenuStage(MenuParts.MenuScene);
        stage.Settle();
        // Taken before the console opens, as the reference for the check that the padlock has
        // neither moved nor been hidden.
        var shown = Padlock().AnchoredPosition;
        var console = DevConsole.Instance.Console;
        console.ShowPanel(true);
        stage.Run.Frames(2);
        // The label's place comes from the current draw list, so the panel must have been drawn by
        // the frames above; First throws if the label is absent.
        stage.Run.Tap(DrawnLabel(language));
        stage.Run.Frames(2);
        // The button is looked up by the same word after the switch to Arabic or French, so this
        // step relies on the console's label staying in English.
        stage.Run.Tap(DrawnLabel("Close"));
        stage.Settle();
        Assert.False(console.PanelShown);
        Assert.Equal(language, LanguageManager.Instance!.GetLanguage().ToString());
        Assert.Equal(MenuScreens.MainMenu, SceneDivider.whichScreen);
        Assert.True(GuiElementsManager.Instance!.GetVisualState(Loader.GrownUpsIconKey));
        Assert.Equal(shown, Padlock().AnchoredPosition);
        stage.Run.Tap(Padlock().ScreenRect.Center);
        Assert.True(KidLock.Instance!.IsShown, "the padlock still opens the gate");
    }

    [Fact]
    public void A_card_press_that_slides_off_before_its_release_leaves_the_padlock_in_place()
    {
        using var stage = new MenuStage(MenuParts.MenuScene);
        stage.Settle();
        var shown = Padlock().AnchoredPosition;
        stage.Run.Press(HeadlessRun.ScreenOf(MenuStage.Find("Character_cat")));
        stage.Run.Frames(2);
        // Moves to the lower left corner before letting go, so the card gets a press without a
        // release on it and must not open the next screen.
        stage.Run.Move(new Vector2(5f, 5f));
        stage.Run.Frames(2);
        stage.Run.Release();
        stage.Settle();
        Assert.Equal(MenuScreens.MainMenu, SceneDivider.whichScreen);
        Assert.True(GuiElementsManager.Instance!.GetVisualState(Loader.GrownUpsIconKey));
        Assert.Equal(shown, Padlock().AnchoredPosition);
    }

    [Fact]
    public void A_drag_on_the_shown_console_does_not_scroll_the_more_apps_page()
    {
        using var stage = LinksOutTests.OnMoreApps();
        LinksOutTests.AddCovers(stage, 12);
        var content = EngineObject.FindObjectOfType<PageScroll>()!.Transform;
        var start = HeadlessRun.ScreenOf(MenuStage.Find("cover5"));
        DevConsole.Instance.Console.ShowPanel(true);
        stage.Run.Frames(2);
        var before = content.LocalPosition;
        // Drags 300 pixels upwards in ten steps of 30, with a frame after each step so that the
        // movement arrives as a drag and not as one jump.
        void DragUp()
        {
            stage.Run.Press(start);
            for (int i = 1; i <= 10; i++) { stage.Run.Move(start + new Vector2(0f, 30f * i)); stage.Run.Frame(); }
            stage.Run.Release();
            stage.Run.Frames(2);
        }
        DragUp();
        Assert.Equal(before, content.LocalPosition);
        // The drag starts on a cover, so its release must not count as a tap that opens a link or
        // brings up the kid lock.
        Assert.Empty(stage.Run.Backend.OpenedUrls);
        Assert.False(KidLock.Instance!.IsShown);

        DevConsole.Instance.Console.ShowPanel(false);
        stage.Run.Frames(2);
        // The identical drag now has to scroll, which proves that the unchanged position above was
        // the console's doing.
        DragUp();
        Assert.NotEqual(before, content.LocalPosition);
    }
}
